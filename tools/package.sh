#!/usr/bin/env bash
# Builds the game as self-contained releases a player can unpack and start without the .NET SDK:
#   tools/package.sh [RID...]        (default: linux-x64 win-x64 osx-arm64)
# Each release is one folder (the runtime, Raylib's native library, the game, a launcher, the icon and the licences
# folder; for Linux a .desktop file as well), archived into out/release/: .tar.gz for Linux and macOS, .zip for Windows. The game's
# project trims the release to what it uses and compiles it ahead of time (see Quillmoss.Desktop.csproj); the
# maintainer's tools are not part of it. tools/check-release.sh unpacks the Linux archive and starts it.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
if [ ${#rids[@]} -eq 0 ]; then
  rids=(linux-x64 win-x64 osx-arm64)
fi

out="$PWD/out/release"
stage="$PWD/out/stage"
icon="$PWD/src/Quillmoss.Desktop/icon/quillmoss-icon.png"
mkdir -p "$out"

# A Windows icon file may hold a PNG as it is: a 6-byte header and one 16-byte entry (0 × 0 means 256 × 256).
write_ico() {
  local png="$1" ico="$2" size
  size=$(stat -c %s "$png")
  {
    printf '\x00\x00\x01\x00\x01\x00'
    printf '\x00\x00\x00\x00\x01\x00\x20\x00'
    printf "\\x$(printf %02x $((size & 255)))\\x$(printf %02x $(((size >> 8) & 255)))"
    printf "\\x$(printf %02x $(((size >> 16) & 255)))\\x$(printf %02x $(((size >> 24) & 255)))"
    printf '\x16\x00\x00\x00'
    cat "$png"
  } > "$ico"
}

linux_extras() {
  local dir="$1"
  cat > "$dir/quillmoss" <<'EOF'
#!/bin/sh
# Starts Quillmoss from wherever this folder was unpacked; flags are passed on (try --help).
here=$(dirname "$(readlink -f "$0")")
exec "$here/Quillmoss.Desktop" "$@"
EOF
  chmod +x "$dir/quillmoss"
  # %k is this file's own path, so the entry works from the unpacked folder; install-menu-entry.sh writes a copy with
  # absolute paths into the desktop's application menu.
  cat > "$dir/quillmoss.desktop" <<'EOF'
[Desktop Entry]
Type=Application
Name=Quillmoss
Comment=Endless 3D traffic racer
Exec=sh -c 'exec "$(dirname "$1")/quillmoss"' sh %k
Icon=quillmoss
Terminal=false
Categories=Game;ArcadeGame;
EOF
  cat > "$dir/install-menu-entry.sh" <<'EOF'
#!/bin/sh
# Adds Quillmoss to the desktop's application menu, pointing at this folder.
set -e
here=$(dirname "$(readlink -f "$0")")
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/quillmoss\"|" -e "s|^Icon=.*|Icon=$here/quillmoss.png|" "$here/quillmoss.desktop" > "$apps/quillmoss.desktop"
echo "added $apps/quillmoss.desktop"
EOF
  chmod +x "$dir/install-menu-entry.sh"
}

mac_extras() {
  local dir="$1"
  cat > "$dir/quillmoss.command" <<'EOF'
#!/bin/sh
# Starts Quillmoss; double-click it in Finder, or run it in a terminal with flags (try --help).
here=$(cd "$(dirname "$0")" && pwd)
exec "$here/Quillmoss.Desktop" "$@"
EOF
  chmod +x "$dir/quillmoss.command"
}

# The notices the release's parts ask to travel with them: the .NET runtime (MIT, with its third-party notices),
# raylib and Raylib-cs (zlib licence) and the DejaVu font.
licences() {
  local dir="$1/licences" root
  root=$(dirname "$(readlink -f "$(command -v dotnet)")")
  mkdir -p "$dir"
  cp "$root/LICENSE.txt" "$dir/dotnet-runtime-LICENSE.txt"
  cp "$root/ThirdPartyNotices.txt" "$dir/dotnet-runtime-THIRD-PARTY-NOTICES.txt"
  cp src/Quillmoss/Content/fonts/DejaVuSans-Bold.LICENSE.txt "$dir/DejaVuSans-Bold-LICENSE.txt"
  zlib_licence "raylib (https://github.com/raysan5/raylib), the native library raylib.dll / libraylib" \
    "Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)" > "$dir/raylib-LICENSE.txt"
  zlib_licence "Raylib-cs (https://github.com/raylib-cs/raylib-cs), the C# binding Raylib-cs.dll" \
    "Copyright (c) 2018-2024 Chris Dill and the Raylib-cs contributors" > "$dir/Raylib-cs-LICENSE.txt"
}

zlib_licence() {
  cat <<EOF
$1

$2

This software is provided "as-is", without any express or implied warranty. In no event will the authors be held
liable for any damages arising from the use of this software.

Permission is granted to anyone to use this software for any purpose, including commercial applications, and to
alter it and redistribute it freely, subject to the following restrictions:

  1. The origin of this software must not be misrepresented; you must not claim that you wrote the original
  software. If you use this software in a product, an acknowledgment in the product documentation would be
  appreciated but is not required.

  2. Altered source versions must be plainly marked as such, and must not be misrepresented as being the original
  software.

  3. This notice may not be removed or altered from any source distribution.
EOF
}

windows_extras() {
  local dir="$1"
  printf '@echo off\r\nrem Starts Quillmoss; flags are passed on (try --help).\r\n"%%~dp0Quillmoss.Desktop.exe" %%*\r\n' > "$dir/Quillmoss.cmd"
}

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "package.sh: unknown target '$rid' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
  esac

  name="Quillmoss-$rid"
  dir="$stage/$name"
  rm -rf "$dir"
  mkdir -p "$dir"
  extra=()
  if [ "$rid" = win-x64 ]; then
    write_ico "$icon" "$stage/quillmoss.ico"
    extra+=("-p:ApplicationIcon=$stage/quillmoss.ico")
  fi

  # Invariant globalization: the game formats with the invariant culture anyway, and the release then needs no ICU.
  dotnet publish src/Quillmoss.Desktop -c Release -r "$rid" --self-contained true \
    -p:InvariantGlobalization=true -p:DebugType=none -p:DebugSymbols=false "${extra[@]}" -o "$dir" --nologo -v quiet
  cp "$icon" "$dir/quillmoss.png"
  licences "$dir"

  case "$rid" in
    linux-*) linux_extras "$dir" ;;
    osx-*) mac_extras "$dir" ;;
    win-*) windows_extras "$dir" ;;
  esac

  if [ "$rid" = win-x64 ]; then
    rm -f "$out/$name.zip"
    (cd "$stage" && zip -qr "$out/$name.zip" "$name")
    echo "$out/$name.zip"
  else
    tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
  fi
done
