# Sourced by the steps that run the rig. `rig VERB ARGS...` runs it, prints its last line and keeps
# that in $line; it returns the rig's own exit status, which is non-zero when the verb found a fault.
# `expect FILTER...` holds when every jq FILTER is true of that line and names each one that is not.
# `rig_run` is the command the rig's assembly is given to (a step may put it under Xvfb).
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
rig_run=(dotnet)
rig() {
  local status
  line=$("${rig_run[@]}" tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll "$@" | tail -1; exit "${PIPESTATUS[0]}")
  status=$?
  echo "$line" | cut -c1-3000
  [ "$status" -eq 0 ] || echo "the rig's $1 exited with $status"
  return "$status"
}
expect() {
  local filter fail=0
  for filter in "$@"; do
    if ! echo "$line" | jq -e "$filter" >/dev/null 2>&1; then
      echo "not so: $filter"
      fail=1
    fi
  done
  return $fail
}
