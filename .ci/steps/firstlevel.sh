#!/usr/bin/env bash
# A new player's first minute in the real window under Xvfb: the splash, the menu's tutorial, the career
# map and its first node, and into the first level, all by clicks. Every stage must show on screen.
#
# Each click is made once, when the picture shows the stage that takes it, and the step then waits for
# the next stage without clicking again: the game steps a fixed time per frame, so on a slow machine its
# slides run slowly, and a second tap would undo the first (a tap on the selected node closes its panel,
# any tap moves the tutorial on).
set -uo pipefail
source "$(dirname "$0")/window.bash"
in_window '
  click() { xdotool mousemove "$1" "$2"; sleep 0.3; xdotool mousedown 1; sleep 0.3; xdotool mouseup 1; }
  # The cyan of the tutorial bubbles, the highlighted career tile and the play buttons; the navy of the career map.
  cyan_at() { local r g b; read -r r g b <<< "$(px "$1" "$2")"; [ "$g" -gt 200 ] && [ "$b" -gt 200 ] && [ "$r" -lt 180 ]; }
  navy_at() { local r g b; read -r r g b <<< "$(px "$1" "$2")"; [ "$r" -lt 60 ] && [ "$g" -lt 80 ] && [ "$b" -lt 90 ] && [ "$b" -gt "$r" ]; }
  # The share (0 to 1) of a box W H X Y of the look whose pixels pass an fx test.
  share() { convert "$out/look.png" -crop "$1x$2+$3+$4" -fx "$5" -format "%[fx:mean]" info:; }
  # The white name of the game on the splash.
  splash() { awk -v s="$(share 380 80 450 280 "r>0.85 && g>0.85 && b>0.85")" "BEGIN { exit !(s > 0.2) }"; }
  # The window fills the screen, so points in the looks are points in it; the boot sets the window to
  # its chosen size once, at a moment a slow machine makes late, so until the splash stands this asks again.
  filled() { xdotool getwindowgeometry "$win" | grep -q "Geometry: 1280x720" || { fill_screen; false; }; }
  # `await NAME TEST`: looks at the window until TEST has held in two looks running (at most about
  # 45 s), then keeps that look as NAME; a stage that never comes ends the run.
  await() {
    local held=0
    for _ in $(seq 60); do
      sleep 0.5; shot look
      if eval "$2"; then held=$((held + 1)); else held=0; fi
      if [ $held -ge 2 ]; then mv "$out/look.png" "$out/$1.png"; return 0; fi
    done
    mv "$out/look.png" "$out/never-$1.png"
    give_up "$1 never came"
  }
  welcome="cyan_at 640 360 && ! cyan_at 56 300"
  career_tile="cyan_at 640 360 && cyan_at 56 300"
  menu="! cyan_at 640 360 && ! cyan_at 56 300 && ! navy_at 640 660"
  xdotool windowfocus "$win"
  # The splash waits for a click and loads the menu, which greets a new player.
  await 0-splash "filled && splash"
  click 640 360; await 1-welcome "$welcome"
  click 640 360; await 2-tutorial "$career_tile"
  click 640 360; await 3-menu "$menu"
  click 250 330; await 4-career "navy_at 640 660"
  # The panel slides in from the right: both ends of its play button show once it is in place.
  click 256 436; await 5-node "cyan_at 875 615 && cyan_at 1180 615"
  click 1025 615; await 6-level "grass_at 700 480 && grass_at 640 660"
'
status=$?
# This run's pictures are kept whether or not every stage came.
rm -rf artifacts/firstlevel && mkdir -p artifacts/firstlevel && cp "$out"/*.png artifacts/firstlevel/
[ "$status" -eq 0 ] || exit "$status"
if grep -E "error|Unhandled" "$out/game.log"; then exit 1; fi
# Each stage came (the waits above looked for it) and changed the window: the tutorial's second step and
# the node's panel only part of it, the others most of it.
check_pictures "$out" '1-*' '3-*' '4-*' '6-*'
