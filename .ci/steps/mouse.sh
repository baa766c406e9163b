#!/usr/bin/env bash
# A short mouse-only play-through of a quick match with the left-handed controls in the real window
# under Xvfb: click the line-up away, tap to kick off, drag the on-screen stick, press Shoot and
# Pass. A click holds the button a moment, since a press and release in one frame are one event
# lost. Each picture must differ from the one before it, and the game must log no error.
set -uo pipefail
source "$(dirname "$0")/window.bash"
in_window '
  click() { xdotool mousemove "$1" "$2"; sleep 0.05; xdotool mousedown 1; sleep "${3:-0.12}"; xdotool mouseup 1; }
  # The stick: press on its knob, drag, hold, let go where it was pressed.
  drag() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.05; xdotool mousemove $(($1 + $3)) $(($2 + $4)); sleep "$5"; xdotool mousemove "$1" "$2" mouseup 1; }
  # Left-handed at 1280x720: the stick on the right, the buttons on the left.
  stick_x=960 stick_y=413 shoot_x=216 shoot_y=476 pass_x=373 pass_y=560
  fill_screen
  wait_for_lineup
  # Clicks take the line-up away once it has reached its first stage; the controls then appear,
  # the Shoot ring lime at its left edge. A click on the pitch takes the kick-off once the teams
  # stand in place: the navy banner under it goes.
  wait_until "click 640 600" "lime_at $((shoot_x - 74)) $shoot_y"
  shot 2-kickoff
  wait_until "click 640 250" "grass_at 460 540"
  drag $stick_x $stick_y 0 -110 1.2; shot 3-run
  drag $stick_x $stick_y 110 0 0.8; click $pass_x $pass_y; sleep 1; shot 4-pass
  drag $stick_x $stick_y 110 -40 0.6; click $shoot_x $shoot_y 0.4; sleep 1; shot 5-shoot
' --match --left-handed || exit $?
mkdir -p artifacts/mouse && cp "$out"/*.png artifacts/mouse/
if grep -E "error|Unhandled" "$out/game.log"; then exit 1; fi

# The line-up going changes most of the window.
check_pictures "$out" '*kickoff'
