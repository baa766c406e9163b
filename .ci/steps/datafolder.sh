#!/usr/bin/env bash
# The real program with a read-only and with a full data folder: it must play on, end cleanly, and
# say once on the error stream that it cannot keep anything. Where this machine cannot mount small
# file systems, the read-only folder is made by permissions and the full one is left out.
set -uo pipefail
source "$(dirname "$0")/window.bash"
root=$(mktemp -d)
mounted=()
cleanup() {
  for m in "${mounted[@]}"; do umount "$m" 2>/dev/null; done
  chmod -R u+w "$root" 2>/dev/null
  rm -rf "$root"
}
trap cleanup EXIT

# A folder that already holds the game's preferences, so that loading works and writing does not.
seed_folder() {
  mkdir -p "$1/Kelvanor"
  echo '{ "gameTime": 1 }' >"$1/Kelvanor/preferences.json"
}

run_case() {
  local name=$1
  export XDG_DATA_HOME=$2
  echo "-- $name data folder"
  in_window '
    wait_drawn
    for _ in 1 2 3; do xdotool key --window "$win" space; sleep 1; done
  ' || return 1
  grep -E "Unhandled" "$out/game.log" && return 1
  local told
  told=$(grep -c "cannot write" "$out/game.log")
  echo "told $told time(s): $(grep -m1 "cannot write" "$out/game.log")"
  [ "$told" -eq 1 ]
}

status=0
if mount -t tmpfs -o size=1m tmpfs "$root" 2>/dev/null; then
  mounted+=("$root")
  mkdir -p "$root/ro" "$root/full"
  mount -t tmpfs -o size=1m tmpfs "$root/ro" && mounted=("$root/ro" "${mounted[@]}")
  seed_folder "$root/ro"
  mount -o remount,ro "$root/ro"
  mount -t tmpfs -o size=64k tmpfs "$root/full" && mounted=("$root/full" "${mounted[@]}")
  seed_folder "$root/full"
  dd if=/dev/zero of="$root/full/filler" bs=4k 2>/dev/null
  run_case read-only "$root/ro" || status=1
  # A read-only place where the game's own folder cannot even be made.
  run_case "new read-only" "$root/ro/Kelvanor" || status=1
  run_case full "$root/full" || status=1
else
  seed_folder "$root/ro"
  chmod -R a-w "$root/ro"
  run_case read-only "$root/ro" || status=1
  echo "-- full data folder left out: this machine cannot mount a small file system"
fi
exit $status
