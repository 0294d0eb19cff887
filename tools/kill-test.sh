#!/usr/bin/env bash
# The save survives a hard kill: the bot plays headless on a temporary data folder and is killed with SIGKILL at a
# random moment, KILLS times (200 by default). After each kill the game's own checker must find a save that loads
# and holds either the newest save the game noted in its journal or the one before it (the save is replaced in one
# rename, so nothing in between can be on disk).
#
#   tools/kill-test.sh [KILLS]
set -euo pipefail
cd "$(dirname "$0")/.."
KILLS=${1:-200}

dotnet build -c Release src/Quillmoss.Desktop -v q -nologo >/dev/null
BIN=src/Quillmoss.Desktop/bin/Release/net10.0/Quillmoss.Desktop.dll
DIR=$(mktemp -d)
trap 'rm -rf "$DIR"' EXIT

newest=0
previous=0
unsaved=0
failed=0
for i in $(seq 1 "$KILLS"); do
  dotnet "$BIN" --headless --autoplay --save-journal --ads demo --seed "$i" --data-dir "$DIR" >/dev/null 2>&1 &
  pid=$!
  # Somewhere between 0.3 s and 3.3 s in: during start-up, in the menus or in the middle of a run.
  sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.3 + (r % 3000) / 1000 }')"
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  if [ ! -s "$DIR/save-journal.txt" ]; then
    unsaved=$((unsaved + 1))
    continue
  fi

  if out=$(dotnet "$BIN" --check-save "$DIR"); then
    case "$out" in
      *newest*) newest=$((newest + 1)) ;;
      *previous*) previous=$((previous + 1)) ;;
    esac
  else
    failed=$((failed + 1))
    echo "kill $i: $out"
    cp "$DIR/GameData.dat" "/tmp/kill-test-failure-$i.dat" 2>/dev/null || true
  fi
done

saves=$(wc -l < "$DIR/save-journal.txt")
echo "kill-test: $KILLS kills, $saves saves written in all; after the kill the save held the newest save $newest times," \
  "the previous one $previous times; $unsaved kills came before the first save; $failed failures"
[ "$failed" -eq 0 ]
