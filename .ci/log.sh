# For a $script that follows the game with the process id $pid through its $log.

fail() {
  tail -n 30 "$log"
  echo "$script: $1"
  exit 1
}

logged() { grep -qF -- "$1" "$log"; }

# Waits for a line of the log, running the rest of the arguments now and then.
await() {
  for _ in $(seq 300); do
    logged "$1" && return
    kill -0 "$pid" 2>/dev/null || fail "the game ended before '$1'"
    "${@:2}"
    sleep 0.2
  done
  fail "the game never logged '$1'"
}
