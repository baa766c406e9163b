#!/usr/bin/env bash
# A few whole matches of the shortest length a player can choose, without a window, the bot playing
# through input alone: every one must reach full time.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig match --seed 1 --count 3 --minutes 2 || exit 1
expect '.matches == 3' '.finished == 3' '.stalls == 0' '.errors == 0'
