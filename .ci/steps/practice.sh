#!/usr/bin/env bash
# The practice list from a fresh profile through the practice menu by input alone: every practice played
# in order and finished (the matches from a set situation in the match scene), every reward claimed.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll practice --seed 1 2>/dev/null | tail -1)
status=${PIPESTATUS[0]}
echo "$line"
num() { echo "$line" | grep -oE "\"$1\":[0-9]+" | cut -d: -f2; }
practices=$(num practices)
finished=$(num finished)
rewards=$(num rewards)
claimed=$(num rewardsClaimed)
[ "$status" -eq 0 ] && [ -n "$practices" ] && [ "$practices" -gt 0 ] && [ "$finished" = "$practices" ] \
  && [ -n "$rewards" ] && [ "$rewards" -gt 0 ] && [ "$claimed" = "$rewards" ] && echo "$line" | grep -q '"errors":0'
