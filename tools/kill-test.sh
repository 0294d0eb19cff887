#!/usr/bin/env bash
# The save survives a hard kill: the bot plays headless on a temporary data folder and is killed with SIGKILL at a
# random moment, KILLS times (200 by default). After each kill the save checker (--check-save in the tools program) must find a save that loads
# and holds either the newest save the game noted in its journal or the one before it (the save is replaced in one
# rename, so nothing in between can be on disk).
#
# A save is noted in the journal once it is whole beside the old one and just before the rename; that window is a
# few microseconds, so plain kills almost never land in it. HELD more kills (50 by default) are made with the
# window held open for 40 ms at every save: they prove the "previous save" branch, and the test fails unless some
# of them found the previous save in place. A held kill waits for the second note of its session in the journal
# (the first may only note the save found on disk; a save of the bytes last noted is not noted) and is made at
# once, inside the 40 ms that save waits before its rename, however slow the machine is.
#
#   tools/kill-test.sh [KILLS] [HELD]
set -euo pipefail
cd "$(dirname "$0")/.."
KILLS=${1:-200}
HELD=${2:-50}
HOLD_MS=40

dotnet build -c Release tools/Quillmoss.Tools -v q -nologo >/dev/null
BIN=src/Quillmoss.Desktop/bin/Release/net10.0/Quillmoss.Desktop.dll
TOOLS=tools/Quillmoss.Tools/bin/Release/net10.0/Quillmoss.Tools.dll
DIR=$(mktemp -d)
trap 'rm -rf "$DIR"' EXIT

newest=0
previous=0
unsaved=0
failed=0
held_previous=0

journal_lines() { [ -f "$DIR/save-journal.txt" ] && wc -l < "$DIR/save-journal.txt" || echo 0; }

# kill_once SEED [EXTRA FLAGS...]: one run killed at a random moment, then checked.
kill_once() {
  local seed=$1
  shift
  local before
  before=$(journal_lines)
  dotnet "$BIN" --headless --autoplay --save-journal "$@" --ads demo --seed "$seed" --data-dir "$DIR" >/dev/null 2>&1 &
  local pid=$!
  if [ $# -eq 0 ]; then
    # Somewhere between 0.3 s and 3.3 s in: during start-up, in the menus or in the middle of a run.
    sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.3 + (r % 3000) / 1000 }')"
  else
    # Held: as soon as the session's second note is in the journal (or after 20 s at most).
    for _ in $(seq 1 2000); do
      [ "$(journal_lines)" -gt $((before + 1)) ] && break
      sleep 0.01
    done
  fi
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  if [ ! -s "$DIR/save-journal.txt" ]; then
    unsaved=$((unsaved + 1))
    return 0
  fi

  if out=$(timeout 20 dotnet "$TOOLS" --check-save "$DIR"); then
    # "previous" first: that line also says the newest was not yet in place.
    case "$out" in
      *previous*) previous=$((previous + 1)); last_was_previous=1 ;;
      *newest*) newest=$((newest + 1)) ;;
    esac
  else
    failed=$((failed + 1))
    echo "kill $seed: $out"
    cp "$DIR/GameData.dat" "/tmp/kill-test-failure-$seed.dat" 2>/dev/null || true
  fi
}

for i in $(seq 1 "$KILLS"); do
  kill_once "$i"
done
plain_newest=$newest
plain_previous=$previous

for i in $(seq 1 "$HELD"); do
  last_was_previous=0
  kill_once "$((KILLS + i))" --save-hold "$HOLD_MS"
  held_previous=$((held_previous + last_was_previous))
done

saves=$(wc -l < "$DIR/save-journal.txt")
echo "kill-test: $KILLS kills, the save held the newest save $plain_newest times and the previous one $plain_previous times;" \
  "$HELD kills with the rename window held open ${HOLD_MS} ms: the previous save $held_previous times, the newest" \
  "$((newest - plain_newest)) times; $saves different saves noted in all; $unsaved kills came before the first save; $failed failures"
[ "$failed" -eq 0 ]
[ "$HELD" -eq 0 ] || [ "$held_previous" -gt 0 ] || { echo "kill-test: no held kill landed in the rename window"; exit 1; }
