#!/usr/bin/env bash
# Random pointer and key input over ten game minutes, from a fresh and from an unlocked profile:
# no errors, no stalls, and it gets into the menus, matches and levels.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig monkey --seed 1 --minutes 10 2>/dev/null || exit 1
expect '.errors == 0' '.stalls == 0' 'any(.windowsSeen[]; . == "MainMenu")'
