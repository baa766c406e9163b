#!/usr/bin/env bash
# The whole career from a fresh profile through the menus by input alone: every node completed, the
# level-up, reward and trophy-room screens seen, the three modes open, then a season and a cup.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll career --seed 1 2>/dev/null | tail -1)
echo "$line"
echo "$line" | grep -q '"modesUnlocked":true' && echo "$line" | grep -q '"levelUpSeen":true,"rewardSeen":true,"trophyRoomSeen":true' \
  && echo "$line" | grep -q '"seasonFinished":true,"cupFinished":true' && echo "$line" | grep -q '"unplayed":\[\],"errors":0' \
  && nodes=$(echo "$line" | sed -E 's/.*"nodes":([0-9]+).*/\1/') && echo "$line" | grep -q "\"completed\":$nodes,"
