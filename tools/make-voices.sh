#!/usr/bin/env bash
# Renders the announcer lines into src/Quillmoss/Content/Sound/voice/ as small 22050 Hz mono 16-bit WAVs.
# Run it again only when a line or a voice changes; the WAVs are committed, so neither the game nor CI needs
# espeak-ng or sox. A group's file stem is its name in lower case with spaces turned into dashes, and each take
# is numbered from 1: "Get Ready To Go" -> get-ready-to-go-1.wav, get-ready-to-go-2.wav, ...
set -euo pipefail

command -v espeak-ng >/dev/null || { echo "make-voices: espeak-ng is not installed" >&2; exit 1; }
command -v sox >/dev/null || { echo "make-voices: sox is not installed" >&2; exit 1; }

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/src/Quillmoss/Content/Sound/voice"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
rm -f "$out"/*.wav

# The takes of a group: espeak-ng voice, words per minute, pitch (0-99). A group plays one take at random,
# so the takes differ in voice and pitch enough to keep repeated lines from sounding canned.
takes=(
  "en-us+announcer 150 45"
  "en-us+m3 160 60"
  "en-gb-x-rp+m7 145 38"
)

# Group name | what the announcer says.
lines=(
  "Get Ready To Go|Get ready to go!"
  "Hurry|Hurry!"
  "Mind The Time Guys|Mind the time, guys!"
  "Terrific|Terrific!"
  "More Seconds|More seconds!"
  "Impressive|Impressive!"
  "Wow|Wow!"
  "Nice|Nice!"
  "Amazing|Amazing!"
  "Nitros On|Nitros on!"
  "Make Way For Us|Make way for us!"
  "Its Over|It's over!"
)

for line in "${lines[@]}"; do
  group="${line%%|*}"
  text="${line#*|}"
  stem="$(echo "$group" | tr '[:upper:]' '[:lower:]' | tr ' ' '-')"
  n=1
  for take in "${takes[@]}"; do
    read -r voice speed pitch <<<"$take"
    raw="$work/$stem-$n.raw.wav"
    espeak-ng -w "$raw" -v "$voice" -s "$speed" -p "$pitch" -a 180 "$text"
    # Trim the silence at both ends, cut rumble, leave 1 dB of headroom, fade the very edges so a take never
    # starts or stops on a click, and write without dither so the output is the same on every run.
    # The trim runs as its own pass because the fade needs to know the trimmed length.
    trimmed="$work/$stem-$n.trim.wav"
    sox -D "$raw" "$trimmed" silence 1 0.01 0.3% reverse silence 1 0.01 0.3% reverse
    sox -D "$trimmed" -r 22050 -c 1 -b 16 "$out/$stem-$n.wav" gain -6 highpass 90 norm -1 fade t 0.004 -0 0.012
    n=$((n + 1))
  done
done

echo "make-voices: wrote $(ls "$out"/*.wav | wc -l) takes to $out"
