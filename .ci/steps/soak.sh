#!/usr/bin/env bash
# Twenty two-minute matches in one process, the computer on both sides: every one played to full time,
# and the managed heap and the live textures and meshes after each staying level.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig soak --count 20 --minutes 2 2>/dev/null || exit 1
expect '.matches == 20' '.finished == .matches' '.stalls == 0' '.errors == 0'
