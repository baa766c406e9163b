#!/usr/bin/env bash
# A short keyboard play-through of a quick match in the real window under Xvfb: tap the line-up
# away, kick off, run, pass, shoot, pause with Escape and resume. Every picture must show something
# and differ from the one before it, and the game must log no error.
set -uo pipefail
source "$(dirname "$0")/window.bash"
in_window '
  press() { xdotool keydown "$1"; sleep "${2:-0.12}"; xdotool keyup "$1"; }
  # With no window manager the keyboard follows the pointer: rest it on the middle of the pitch.
  xdotool mousemove 640 360
  xdotool windowfocus "$win"
  fill_screen
  wait_for_lineup
  # Taps through the line-up count from its first stage; then the controls appear (the Shoot
  # ring lime at its right edge), and a tap takes the kick-off once the teams stand in place, the
  # navy banner under it going.
  wait_until "press space" "lime_at 1137 476"
  shot 2-kickoff
  wait_until "press space" "grass_at 460 540"
  press Up 1.2; shot 3-run
  press Right 0.8; press j; sleep 1; shot 4-pass
  press Left 0.6; press k 0.4; sleep 1; shot 5-shoot
  press Escape; sleep 1; shot 6-pause
  press Escape; sleep 1.5; shot 7-resume
' --match || exit $?
mkdir -p artifacts/play && cp "$out"/*.png artifacts/play/
if grep -E "error|Unhandled" "$out/game.log"; then exit 1; fi

# The line-up going and the pause window coming and going change most of the window.
check_pictures "$out" '*kickoff' '*pause' '*resume'
