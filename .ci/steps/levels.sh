#!/usr/bin/env bash
# Every drill, mini-game and career level without a window, each attempt played to the game's own result:
# the bot wins each through the input with a person's reaction time, and a player who never touches the
# controls wins none of them, though every level is played (lost on its result screen, or undecided when
# it waits for him for ever). The career's match situations are played too and must end without an error,
# won or lost as a match goes.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig levels --seed 1 || exit 1
bot=$line
expect '.levels > 0' '.won == .levels' '.lost == []' '.undecided == []' '.stalls == 0' '.errors == 0' \
  '(.situations | length) > 0' 'all(.situations[]; endswith(" undecided") | not)' || exit 1
rig levels --seed 1 --user idle || exit 1
levels=$(echo "$bot" | jq .levels)
expect ".levels == $levels" '.won == 0' '(.lost | length) + (.undecided | length) == .levels' '.stalls == 0' '.errors == 0'
