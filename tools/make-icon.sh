#!/usr/bin/env bash
# Paints the game's icon into src/Quillmoss.Desktop/icon/quillmoss-icon.png (committed; the build embeds it and
# tools/package.sh ships it). Needs only the .NET SDK.
set -euo pipefail
cd "$(dirname "$0")/.."
mkdir -p src/Quillmoss.Desktop/icon
dotnet run tools/icon/make-icon.cs -- src/Quillmoss.Desktop/icon/quillmoss-icon.png
