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
# After every kill records.json, when there is one, must read whole and hold no fewer runs than after the kill
# before: a run recorded is never lost.
#
# DAILY more kills (60 by default) land in the daily claim: each starts a first game on a fresh folder, where the
# bot claims the day's prize within its first second or two; half are killed at a random moment around the claim,
# half as soon as the calendar holds the claim while the prize's save is held 40 ms before its rename. Two plain
# restarts follow (the first pays a prize claimed but never saved); the day must be paid exactly once, and the
# second restart must change nothing.
#
# SETTINGS more kills (60 by default) land while the game writes settings.json: each start finds a damaged one,
# keeps it aside and writes again what it could read; whatever the moment, the field that could be read must be in
# settings.json or the damaged file must be whole in its place or under its copy name.
#
#   tools/kill-test.sh [KILLS] [HELD] [DAILY] [SETTINGS]
set -euo pipefail
cd "$(dirname "$0")/.."
KILLS=${1:-200}
HELD=${2:-50}
DAILY=${3:-60}
SETTINGS=${4:-60}
HOLD_MS=40

dotnet build -c Release tools/Quillmoss.Tools -v q -nologo >/dev/null
BIN=src/Quillmoss.Desktop/bin/Release/net10.0/Quillmoss.Desktop.dll
TOOLS=tools/Quillmoss.Tools/bin/Release/net10.0/Quillmoss.Tools.dll
DIR=$(mktemp -d)
SCRATCH=$(mktemp -d)
trap 'rm -rf "$DIR" "$SCRATCH"' EXIT

newest=0
previous=0
unsaved=0
failed=0
held_previous=0

records_lost=0
records_seen=0

# The coins, coins spent, best distance and level of the save at $1, read from the file's layout.
save_fields() {
  python3 - "$1" <<'PY'
import sys
d = open(sys.argv[1], 'rb').read()
name = b'CarsUnlocked[]'
# After the class's last type name (whatever its namespace): its library, the kinds of the 11 members after it, the
# record's library, then the three flags.
i = d.index(name) + len(name) + 4 + 11 + 4 + 3
best, level = (int.from_bytes(d[i + 4 * k:i + 4 * k + 4], 'little', signed=True) for k in (0, 1))
i += 16
if d[i] == 6:
    i += 5
    n = shift = 0
    while True:
        b = d[i]; i += 1
        n |= (b & 0x7F) << shift; shift += 7
        if b < 0x80:
            break
    i += n
else:
    i += 1 if d[i] == 10 else 5
i += 5 if d[i] == 9 else 1
i += 6 * 4 + 4
coins, spend = (int.from_bytes(d[i + 4 * k:i + 4 * k + 4], 'little', signed=True) for k in (0, 1))
print(coins, spend, best, level)
PY
}

# The runs in records.json of folder $1: 0 without the file, "bad" when it does not read whole.
record_runs() {
  python3 - "$1/records.json" <<'PY'
import json, os, sys
if not os.path.exists(sys.argv[1]):
    print(0)
    sys.exit()
try:
    worlds = json.load(open(sys.argv[1], encoding='utf-8'))['worlds']
    print(sum(len(runs) for runs in worlds.values()))
except Exception:
    print('bad')
PY
}

check_records() {
  local runs
  runs=$(record_runs "$DIR")
  if [ "$runs" = bad ] || [ "$runs" -lt "$records_seen" ]; then
    records_lost=$((records_lost + 1))
    echo "kill $1: records.json holds $runs runs, $records_seen before"
    cp "$DIR/records.json" "/tmp/kill-test-records-$1.json" 2>/dev/null || true
  else
    records_seen=$runs
  fi
}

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

  check_records "$seed"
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

# daily_once SEED HELD: a first game killed during its daily claim, then restarted twice.
daily_paid=0
daily_unclaimed=0
daily_owed=0
daily_lost=0
daily_once() {
  local seed=$1 held=$2 folder="$SCRATCH/daily-$1"
  mkdir -p "$folder"
  local flags=()
  [ "$held" -eq 1 ] && flags=(--save-journal --save-hold "$HOLD_MS")
  dotnet "$BIN" --headless --autoplay "${flags[@]}" --ads none --seed "$seed" --data-dir "$folder" >/dev/null 2>&1 &
  local pid=$!
  if [ "$held" -eq 1 ]; then
    for _ in $(seq 1 4000); do
      [ -s "$folder/DailyRewards.txt" ] && break
      sleep 0.005
    done
  else
    sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.4 + (r % 1200) / 1000 }')"
  fi
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  grep -qs "^save [0-9A-F]" "$folder/DailyRewards.txt" "$folder/DailyRewards.copy.txt" && daily_owed=$((daily_owed + 1))
  local claimed=0
  grep -qs "^day 1$" "$folder/DailyRewards.txt" "$folder/DailyRewards.copy.txt" && claimed=1
  dotnet "$BIN" --headless --frames 300 --data-dir "$folder" >/dev/null 2>&1
  local first second
  first=$(save_fields "$folder/GameData.dat")
  dotnet "$BIN" --headless --frames 300 --data-dir "$folder" >/dev/null 2>&1
  second=$(save_fields "$folder/GameData.dat")
  read -r coins spent best _ <<<"$first"
  local untouched=$(( spent == 0 && best == 0 ))
  local problem=""
  if [ "$first" != "$second" ]; then
    problem="a restart changed the save ($first, then $second)"
  elif [ "$claimed" -eq 1 ] && [ "$untouched" -eq 1 ] && [ "$coins" -eq 1000 ]; then
    # Before its first run the bot only claims and may buy a car (not counted as coins spent): the first-start
    # balance after a claim means the prize never reached the save, two prizes that it was paid twice.
    problem="day 1 claimed, and the save holds the first start's $coins coins"
  elif [ "$untouched" -eq 1 ] && [ "$coins" -eq 1200 ]; then
    problem="the save holds two prizes"
  elif [ "$claimed" -eq 0 ] && [ "$untouched" -eq 1 ] && [ "$coins" -eq 1100 ]; then
    problem="nothing claimed, and the save holds the prize"
  elif [ "$claimed" -eq 1 ] && ! grep -qs "^save paid$" "$folder/DailyRewards.txt"; then
    problem="the claim is still unpaid after two restarts"
  fi

  if [ -n "$problem" ]; then
    daily_lost=$((daily_lost + 1))
    echo "daily kill $seed: $problem"
    cp -r "$folder" "/tmp/kill-test-daily-$seed" 2>/dev/null || true
  elif [ "$claimed" -eq 1 ]; then
    daily_paid=$((daily_paid + 1))
  else
    daily_unclaimed=$((daily_unclaimed + 1))
  fi
  rm -rf "$folder"
}

for i in $(seq 1 "$DAILY"); do
  daily_once "$((1000 + i))" $((i % 2))
done

# settings_once SEED: a start that finds a damaged settings.json, killed while it keeps it aside and writes it again.
settings_kept=0
settings_before=0
settings_lost=0
DAMAGED_SETTINGS='{"version": 1, "masterVolume": 0.25, "showFps": true, "camera": 7, }{ garbage'
settings_once() {
  local seed=$1 folder="$SCRATCH/settings"
  mkdir -p "$folder"
  rm -f "$folder"/settings.json*
  printf '%s' "$DAMAGED_SETTINGS" > "$folder/settings.json"
  dotnet "$BIN" --headless --frames 100000 --seed "$seed" --data-dir "$folder" >/dev/null 2>&1 &
  local pid=$!
  sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.2 + (r % 900) / 1000 }')"
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  local kept=0
  if [ "$(cat "$folder/settings.json" 2>/dev/null)" = "$DAMAGED_SETTINGS" ]; then
    # Not yet written again: the damaged file is whole in its place.
    kept=1
    settings_before=$((settings_before + 1))
  elif [ "$(cat "$folder/settings.json.bad" 2>/dev/null)" = "$DAMAGED_SETTINGS" ] \
    && python3 -c 'import json, sys; s = json.load(open(sys.argv[1])); sys.exit(0 if s["masterVolume"] == 0.25 and s["showFps"] else 1)' "$folder/settings.json" 2>/dev/null; then
    kept=1
  fi

  if [ "$kept" -eq 1 ]; then
    settings_kept=$((settings_kept + 1))
  else
    settings_lost=$((settings_lost + 1))
    echo "settings kill $seed: neither settings.json nor its copy keeps what the damaged file held"
    cp -r "$folder" "/tmp/kill-test-settings-$seed" 2>/dev/null || true
  fi
}

for i in $(seq 1 "$SETTINGS"); do
  settings_once "$((2000 + i))"
done

saves=$(wc -l < "$DIR/save-journal.txt")
echo "kill-test: $KILLS kills, the save held the newest save $plain_newest times and the previous one $plain_previous times;" \
  "$HELD kills with the rename window held open ${HOLD_MS} ms: the previous save $held_previous times, the newest" \
  "$((newest - plain_newest)) times; $saves different saves noted in all; $unsaved kills came before the first save; $failed failures"
echo "kill-test: records.json read whole after every kill, $records_seen runs at the end; $records_lost lost"
echo "kill-test: $DAILY kills in the daily claim: paid once $daily_paid times, not yet claimed $daily_unclaimed times" \
  "($daily_owed left the claim unpaid on disk for the restart to pay); $daily_lost lost or paid twice"
echo "kill-test: $SETTINGS kills while settings.json was kept aside and written again: kept $settings_kept times" \
  "($settings_before before it was written again); $settings_lost lost"
[ "$HELD" -eq 0 ] || [ "$held_previous" -gt 0 ] || { echo "kill-test: no held kill landed in the rename window"; exit 1; }
[ "$failed" -eq 0 ] && [ "$records_lost" -eq 0 ] && [ "$daily_lost" -eq 0 ] && [ "$settings_lost" -eq 0 ]
