#!/usr/bin/env bash
# A new player's first minute in the real window under Xvfb: the splash, the menu's tutorial, the career
# map and its first node, and into the first level, all by clicks. Every stage must show on screen.
set -uo pipefail
source "$(dirname "$0")/window.bash"
in_window '
  click() { xdotool mousemove "$1" "$2"; sleep 0.3; xdotool mousedown 1; sleep 0.3; xdotool mouseup 1; }
  # The cyan of the tutorial bubbles and the play buttons; the navy of the career map.
  cyan_at() { local r g b; read -r r g b <<< "$(px "$1" "$2")"; [ "$g" -gt 200 ] && [ "$b" -gt 200 ] && [ "$r" -lt 180 ]; }
  navy_at() { local r g b; read -r r g b <<< "$(px "$1" "$2")"; [ "$r" -lt 60 ] && [ "$g" -lt 80 ] && [ "$b" -lt 90 ] && [ "$b" -gt "$r" ]; }
  xdotool windowfocus "$win"
  # The boot sets the window to its chosen size: fill the screen once it has.
  sleep 3
  fill_screen
  sleep 1
  wait_until "click 640 360" "cyan_at 640 360"; shot 1-welcome
  wait_until "click 640 360" "! cyan_at 640 360"; shot 2-tutorial
  wait_until "click 250 330" "navy_at 640 660"; shot 3-career
  # The map scrolls to its first node as it opens; a tap before it settles is the map's own.
  sleep 2
  wait_until "click 256 436" "cyan_at 1025 615"; shot 4-node
  wait_until "click 1025 615" "grass_at 1000 420 && grass_at 640 660"; shot 5-level
' || exit $?
mkdir -p artifacts/firstlevel && cp "$out"/*.png artifacts/firstlevel/
if grep -E "error|Unhandled" "$out/game.log"; then exit 1; fi
# Each stage came (the waits above looked for it) and changed most of the window.
check_pictures "$out" '*' && grass_seen=$(convert "$out/5-level.png" -crop "1x1+1000+420" -format "%[fx:int(255*g)]" info:) \
  && [ "$grass_seen" -gt 100 ]
