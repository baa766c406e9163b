#!/usr/bin/env bash
# A short keyboard play-through of a quick match in the real window under Xvfb: tap the line-up
# away, kick off, run, pass, shoot, pause with Escape and resume. Every picture must show something
# and differ from the one before it, and the game must log no error.
set -uo pipefail
cd "$(dirname "$0")/../.."
out=$(mktemp -d)
export XDG_DATA_HOME="$out/data"
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  out=$1
  dll=$2
  dotnet "$dll" --match >"$out/game.log" 2>&1 &
  game=$!
  win=$(timeout 60 xdotool search --sync --onlyvisible --name "^Kelvanor$" | head -1)
  if [ -z "$win" ]; then echo "no window appeared"; kill $game; cat "$out/game.log"; exit 1; fi
  shot() { import -window root "$out/$1.png"; }
  press() { xdotool keydown "$1"; sleep "${2:-0.12}"; xdotool keyup "$1"; }
  sleep 4
  # With no window manager the keyboard follows the pointer: rest it on the middle of the pitch.
  xdotool mousemove 640 360
  xdotool windowfocus "$win"
  shot 1-lineup
  # Taps through the line-up count from its first stage, however long loading took; later ones take
  # the kick-off once the teams stand in place, and do nothing in play.
  for _ in $(seq 14); do press space; sleep 0.7; done
  sleep 3; shot 2-kickoff
  press Up 1.2; shot 3-run
  press Right 0.8; press j; sleep 1; shot 4-pass
  press Left 0.6; press k 0.4; sleep 1; shot 5-shoot
  press Escape; sleep 1; shot 6-pause
  press Escape; sleep 1.5; shot 7-resume
  kill -TERM $game
  wait $game
  code=$?
  echo "program exited with $code"
  tail -5 "$out/game.log"
  exit $code
' _ "$out" "${KELVANOR_DESKTOP_DLL:-$PWD/src/Desktop/bin/Release/net10.0/Kelvanor.Desktop.dll}"
status=$?
[ $status -eq 0 ] || exit $status
mkdir -p artifacts/play && cp "$out"/*.png artifacts/play/
if grep -E "error|Unhandled" "$out/game.log"; then exit 1; fi

# A drawn picture has many colours. Each step changes much of the window (the line-up goes, the
# camera flies and follows, the pause window comes and goes): more than rain or a cheering crowd would.
fail=0
prev=""
for png in "$out"/*.png; do
  name=$(basename "$png" .png)
  colours=$(convert "$png" -format %k info:)
  changed=""
  if [ -n "$prev" ]; then
    changed=$(compare -metric AE -fuzz 3% "$prev" "$png" null: 2>&1 | cut -d' ' -f1)
    if [ "${changed%.*}" -lt 60000 ] 2>/dev/null; then echo "$name looks much as the picture before"; fail=1; fi
  fi
  echo "$name: $colours colours${changed:+, $changed pixels changed}"
  if [ "${colours:-0}" -le 50 ]; then echo "$name is blank"; fail=1; fi
  prev=$png
done
exit $fail
