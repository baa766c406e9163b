#!/usr/bin/env bash
# The real program in a window under Xvfb: it must open, draw, take a click and a key, and close cleanly.
set -uo pipefail
source "$(dirname "$0")/window.bash"
in_window '
  wait_drawn
  xdotool mousemove --window "$win" 400 240 mousedown 1 sleep 0.1 mouseup 1
  xdotool key --window "$win" space
  sleep 2
  import -window root "$out/window.png"
  xdotool key --window "$win" Escape
' || exit $?
# A window that drew something has many colours; a blank one has a single one.
colours=$(convert "$out/window.png" -format %k info:)
echo "window picture has $colours colours"
mkdir -p artifacts && cp "$out/window.png" artifacts/window.png
grep -E "error|Unhandled" "$out/game.log" && exit 1
[ "${colours:-0}" -gt 50 ]
