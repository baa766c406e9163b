#!/usr/bin/env bash
# The whole career from a fresh profile through the menus by input alone: every node on its way played
# and won, the level-up, reward and trophy-room screens seen and the three modes open, then a season and
# a cup in the same game. Along the way the game is closed and started again after every change of the
# career, and once half-way through a level and a match, and the map must show the same each time.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll career --seed 1 --restarts 2>/dev/null | tail -1)
echo "$line"
has() { echo "$line" | grep -q "$1"; }
num() { echo "$line" | grep -oE "\"$1\":[0-9]+" | cut -d: -f2; }
nodes=$(num nodes)
completed=$(num completed)
restarts=$(num restarts)
has '"modesUnlocked":true' && has '"levelUpSeen":true,"rewardSeen":true,"trophyRoomSeen":true' \
  && has '"seasonFinished":true' && has '"cupFinished":true' && has '"unplayed":\[\]' && has '"errors":0' \
  && [ -n "$nodes" ] && [ "$nodes" -gt 0 ] && [ "$completed" = "$nodes" ] \
  && [ "${restarts:-0}" -ge "$nodes" ] && has '"levelQuit":true' && has '"matchQuit":true' && has '"restartFaults":\[\]'
