#!/usr/bin/env bash
# A short keyboard play-through of a quick match in the real window under Xvfb: tap the line-up
# away, kick off, run, pass, shoot, pause with Escape and resume. Every picture must show something
# and differ from the one before it, and the game must log no error.
set -uo pipefail
source "$(dirname "$0")/window.bash"
in_window '
  shot() { import -window root "$out/$1.png"; }
  press() { xdotool keydown "$1"; sleep "${2:-0.12}"; xdotool keyup "$1"; }
  # With no window manager the keyboard follows the pointer: rest it on the middle of the pitch.
  xdotool mousemove 640 360
  xdotool windowfocus "$win"
  # The line-up is up once the picture is full of colour (loading shows plain ground and sky).
  for _ in $(seq 90); do
    sleep 1; shot 1-lineup
    [ "$(convert "$out/1-lineup.png" -format %k info:)" -gt 4000 ] && break
  done
  # Taps through the line-up count from its first stage; later ones take the kick-off once the
  # teams stand in place, and do nothing in play.
  for _ in $(seq 20); do press space; sleep 0.7; done
  sleep 3; shot 2-kickoff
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
