#!/usr/bin/env bash
# Times the Linux release from launch to its first menu frame on the screen, as a player starts it: each run a new
# process with a new data folder, alternating an empty shader cache (a first session: MESA_SHADER_CACHE_DIR pointed at
# an empty folder) and a warm one (filled by one run before the timed ones). Prints each run with the load average,
# then the median and the range of each kind.
#   usage: tools/start-time.sh [ARCHIVE] [RUNS]     (default out/release/Quillmoss-linux-x64.tar.gz, 10 runs each)
# The launch is noted just before the game is started; the game's --frame-log says when its first frame was shown.
set -euo pipefail
cd "$(dirname "$0")/.."
archive=${1:-out/release/Quillmoss-linux-x64.tar.gz}
runs=${2:-10}
[ -f "$archive" ] || { echo "start-time.sh: no archive '$archive' (make it with tools/package.sh linux-x64)" >&2; exit 2; }
[[ "$runs" =~ ^[1-9][0-9]*$ ]] || { echo "start-time.sh: RUNS must be a positive whole number, not '$runs'" >&2; exit 2; }
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$archive" "$runs"
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tar -C "$work" -xzf "$archive"
game=$(find "$work" -maxdepth 2 -name quillmoss -type f | head -1)
[ -n "$game" ] || { echo "start-time.sh: no launcher in the archive" >&2; exit 1; }
# A save, settings and shader caches of their own: never the player's.
export HOME="$work/home" XDG_DATA_HOME="$work/xdg" XDG_CACHE_HOME="$work/cache"
mkdir -p "$HOME" "$work/warm"

# One run: prints the milliseconds from launch to the first frame shown.
start() {
  local cache=$1 data
  data=$(mktemp -d -p "$work")
  local launched shown
  launched=$(date +%s%3N)
  shown=$(MESA_SHADER_CACHE_DIR=$cache "$game" --frames 30 --frame-log "$data/frames.csv" --data-dir "$data/save" 2>/dev/null \
    | sed -n 's/.*first frame shown at unix \([0-9]*\) ms.*/\1/p')
  rm -rf "$data"
  [ -n "$shown" ] || { echo "start-time.sh: the game showed no frame" >&2; exit 1; }
  echo $((shown - launched))
}

start "$work/warm" >/dev/null
empty=() warm=()
for i in $(seq 1 "$runs"); do
  for kind in empty warm; do
    load=$(cut -d' ' -f1-3 /proc/loadavg)
    if [ "$kind" = empty ]; then
      ms=$(start "$(mktemp -d -p "$work")")
      empty+=("$ms")
    else
      ms=$(start "$work/warm")
      warm+=("$ms")
    fi
    echo "run $i, $kind shader cache: first menu frame $ms ms after launch (load average $load)"
  done
done

summary() {
  local kind=$1
  shift
  printf '%s\n' "$@" | sort -n | awk -v kind="$kind" '{ v[NR] = $1 } END {
    m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
    printf "%s shader cache: median %d ms, %d-%d ms over %d runs\n", kind, m, v[1], v[NR], NR }'
}
summary empty "${empty[@]}"
summary warm "${warm[@]}"
echo "load average at the end: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
