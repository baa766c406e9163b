#!/usr/bin/env bash
# The whole career from a fresh profile through the menus by input alone: every node on its way played
# and won, the level-up, reward and trophy-room screens seen and the three modes open. (The run still
# ends at the trophy room's last claim, before its season and cup.)
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll career --seed 1 2>/dev/null | tail -1)
echo "$line"
echo "$line" | grep -q '"modesUnlocked":true' && echo "$line" | grep -q '"levelUpSeen":true,"rewardSeen":true,"trophyRoomSeen":true' \
  && echo "$line" | grep -q '"unplayed":\[\]'
