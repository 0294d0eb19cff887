#!/usr/bin/env bash
# Remakes the pictures in docs/screenshots/ from the game itself: the autoplay bot plays a prepared save in a real
# window (under xvfb-run when there is no display) and --shots saves each screen worth showing the first time it is
# on screen. The first pass starts with the last world locked, so the selector shows a lock; the second pass starts
# with every world open and fills whatever the first could not picture.
#   usage: tools/screenshots.sh            (needs the .NET SDK, xvfb-run when headless)
set -uo pipefail
cd "$(dirname "$0")/.."
out=docs/screenshots
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build src/Quillmoss.Desktop -c Release -nologo -v q >/dev/null || { echo "build failed" >&2; exit 1; }
mkdir -p "$out"
rm -f "$out"/*.png

window() {
    if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x720x24" "$@"; fi
}

pass() {
    # name, runs at most, bot seed, more flags
    echo "pass $1"
    local name=$1 runs=$2 seed=$3
    shift 3
    window timeout 1200 dotnet run --project src/Quillmoss.Desktop -c Release --no-build -- \
        --autoplay --shots "$out" --runs "$runs" --seed "$seed" --data-dir "$work/$name" "$@" | grep '^shot ' || true
}

pass locked 8 3
pass open 4 4
# The HUD of the ways to play without a clock, each from a pass told to play it.
pass endless 2 5 --mode endless
pass free 1 6 --mode free

missing=0
for name in first-run car-shop coin-shop locked-world results booster-wheel nitro truck crash start-modes painted-car medals \
    daily-results hud-endless hud-free world-SunnyHighway world-DesertRoad world-NightCity world-SnowyPass \
    lineup-SunnyHighway lineup-DesertRoad lineup-NightCity lineup-SnowyPass; do
    [ -f "$out/$name.png" ] || { echo "missing: $name" >&2; missing=1; }
done
exit $missing
