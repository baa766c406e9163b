#!/usr/bin/env bash
# The real program in a window under Xvfb: it must open, draw, take a click and a key, and close cleanly.
set -uo pipefail
cd "$(dirname "$0")/../.."
out=$(mktemp -d)
export XDG_DATA_HOME="$out/data"
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  out=$1
  # Started from another folder: the program must find its content by itself.
  (cd / && exec dotnet "'"$PWD"'/src/Desktop/bin/Release/net10.0/Kelvanor.Desktop.dll") >"$out/game.log" 2>&1 &
  game=$!
  win=$(timeout 60 xdotool search --sync --onlyvisible --name "^Kelvanor$" | head -1)
  if [ -z "$win" ]; then echo "no window appeared"; kill $game; cat "$out/game.log"; exit 1; fi
  sleep 3
  xdotool mousemove --window "$win" 400 240 mousedown 1 sleep 0.1 mouseup 1
  xdotool key --window "$win" space
  sleep 2
  import -window root "$out/window.png"
  xdotool key --window "$win" Escape
  kill -TERM $game
  wait $game
  code=$?
  echo "program exited with $code"
  cat "$out/game.log" | tail -5
  exit $code
' _ "$out"
status=$?
if [ $status -ne 0 ]; then exit $status; fi
# A window that drew something has many colours; a blank one has a single one.
colours=$(convert "$out/window.png" -format %k info:)
echo "window picture has $colours colours"
mkdir -p artifacts && cp "$out/window.png" artifacts/window.png
grep -E "error|Unhandled" "$out/game.log" && exit 1
[ "${colours:-0}" -gt 50 ]
