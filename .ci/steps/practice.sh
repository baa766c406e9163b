#!/usr/bin/env bash
# The practice list from a fresh profile through the practice menu by input alone: every practice played
# in order and finished (the matches from a set situation in the match scene), every reward claimed.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig practice --seed 1 2>/dev/null &&
  expect '.practices == 43' '.finished == .practices' '.rewards > 0' '.rewardsClaimed == .rewards' '.errors == 0'
