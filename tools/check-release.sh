#!/usr/bin/env bash
# Unpacks the Linux release as a player would and starts it: the archive's size, no tools inside, headless autoplay
# with its coin ledger, and a window run (under xvfb-run when there is no display) that saves its last frame.
#   usage: tools/check-release.sh [ARCHIVE]     (default out/release/Quillmoss-linux-x64.tar.gz; make it with package.sh)
set -euo pipefail
cd "$(dirname "$0")/.."
archive=${1:-out/release/Quillmoss-linux-x64.tar.gz}
limit=16000000
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

size=$(stat -c %s "$archive")
echo "archive: $archive, $size bytes ($(awk "BEGIN { printf \"%.1f\", $size / 1000000 }") MB, at most 16 MB)"
[ "$size" -le "$limit" ] || { echo "the archive is over 16 MB" >&2; exit 1; }
tar -C "$work" -xzf "$archive"
game=$(find "$work" -maxdepth 2 -name quillmoss -type f | head -1)
[ -n "$game" ] || { echo "no launcher in the archive" >&2; exit 1; }
if find "$work" -name 'Quillmoss.Tools*' | grep -q .; then
  echo "the archive holds the tools assembly" >&2
  exit 1
fi
echo "unpacked: $(du -sh "$(dirname "$game")" | cut -f1)"

# A save and settings of their own: never the player's.
export HOME="$work/home" XDG_DATA_HOME="$work/xdg"
mkdir -p "$HOME"
"$game" --headless --autoplay --runs 3 --seed 41 --data-dir "$work/headless" | tail -2

window() {
  if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x720x24" "$@"; fi
}
window "$game" --frames 120 --screenshot "$work/shot.png" --data-dir "$work/window" 2>&1 | grep -v '^No sound device' || true
[ -s "$work/shot.png" ] || { echo "the window run saved no picture" >&2; exit 1; }
cp "$work/shot.png" out/release/check-window.png
echo "window run: 120 frames, last one in out/release/check-window.png"
"$game" --bench >/dev/null 2>&1 && { echo "the release still runs --bench" >&2; exit 1; }
echo "release ok"
