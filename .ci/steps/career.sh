#!/usr/bin/env bash
# The whole career from a fresh profile through the menus by input alone: every node on the map played
# and won (the levels lost and matches replayed on the way are reported as retries), the level-up, reward
# and trophy-room screens seen and the three modes open, then a season and a cup in the same game at the
# shortest match length the settings offer, each played until the game ends it. Along the way the game
# is closed and started again after every change of the career, and once half-way through a level and a
# match, and the map must show the same each time.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig career --seed 1 --minutes 2 --restarts 2>/dev/null || exit 1
expect '.nodes > 0' '.completed == .nodes' '.modesUnlocked' '.levelUpSeen' '.rewardSeen' '.trophyRoomSeen' \
  '.unplayed == []' '.retries | type == "object"' '.seasonFinished' '.cupFinished' '.cupOutcome == "won" or .cupOutcome == "out"' \
  '.errors == 0' '.restarts >= .nodes' '.levelQuit' '.matchQuit' '.restartFaults == []'
