#!/usr/bin/env bash
# A whole season and a whole cup without a window at the shortest match length the settings offer: the
# menu driven by clicks alone, every match played by the bot, each competition played until the game ends
# it, and the line saying where the user finished.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig season --seed 1 --minutes 2 || exit 1
expect '.seasonFinished' '.seasonPosition > 0' '.seasonMatches > 0' '.cupFinished' '.cupMatches > 0' \
  '.cupOutcome == "won" or .cupOutcome == "out"' '.errors == 0'
