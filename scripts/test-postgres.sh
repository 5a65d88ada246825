# Sourced by test.sh: a throwaway PostgreSQL cluster of the test run's own, in a temporary folder, on its own port and
# socket, never the system's service, and stopped and removed when the shell exits. It keeps nothing past a crash of its own:
# the tests kill servers, never the cluster, so it spends no time on the disk.
#
# Every run's cluster stands in a folder under TEST_POSTGRES_ROOT, beside a lock that the run holds for as long as it lives. A run
# killed past its traps (a kill -9, a closed terminal that took the shell first) leaves its cluster running, but the kernel lets go
# of its lock; the next run finds the lock free, and stops and removes what it guarded. A cluster whose run is alive keeps its lock.

TEST_POSTGRES_ROOT=${TMPDIR:-/tmp}/lorvane-test-postgres

# The folder of the newest installed PostgreSQL's programs, or nothing.
postgres_bin() {
  local found
  found=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  [[ -n $found && -x $found/initdb ]] && echo "$found"
}

# Starts the cluster and sets LORVANE_TEST_POSTGRES to a connection string for its administrator, with which each test makes
# and drops a database of its own.
start_test_postgres() {
  local bin port
  bin=$(postgres_bin) || { echo "PostgreSQL is not installed" >&2; return 1; }
  sweep_test_postgres
  claim_test_postgres_folder
  port=$((20000 + RANDOM % 20000))
  # The server refuses to run as root, so a root shell hands the cluster to the packages' own user.
  if ((EUID == 0)); then
    chown postgres "$TEST_POSTGRES_DIR"
  fi
  # Stopped on every way out that the shell can catch; a signal ends the shell, and the end stops the cluster.
  trap stop_test_postgres EXIT
  trap 'exit 129' HUP
  trap 'exit 130' INT
  trap 'exit 143' TERM
  # The cluster's processes must not inherit the lock, or they would hold it past the run that they belong to.
  as_owner "$bin/initdb" -D "$TEST_POSTGRES_DIR/data" -U lorvane --auth=trust -E UTF8 --locale=C.UTF-8 >/dev/null {TEST_POSTGRES_LOCK}>&-
  as_owner "$bin/pg_ctl" -D "$TEST_POSTGRES_DIR/data" -l "$TEST_POSTGRES_DIR/log" -w \
    -o "-p $port -k $TEST_POSTGRES_DIR -c listen_addresses=127.0.0.1 -c max_connections=400 -c fsync=off -c synchronous_commit=off -c full_page_writes=off" start >/dev/null {TEST_POSTGRES_LOCK}>&-
  export LORVANE_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=lorvane;Database=postgres;Pooling=true"
}

# Makes this run's folder and takes its lock, which stays held until the shell closes it or dies.
claim_test_postgres_folder() {
  local lock
  mkdir -p "$TEST_POSTGRES_ROOT"
  chmod 755 "$TEST_POSTGRES_ROOT" 2>/dev/null || true
  while :; do
    lock=$(mktemp "$TEST_POSTGRES_ROOT/run-XXXXXX.lock")
    exec {TEST_POSTGRES_LOCK}<>"$lock"
    if flock -n "$TEST_POSTGRES_LOCK" && [[ -e $lock ]]; then
      break
    fi
    # Another run's sweep took the new lock before this one did, and removed it: try another name.
    exec {TEST_POSTGRES_LOCK}>&-
  done
  TEST_POSTGRES_DIR=${lock%.lock}
  mkdir "$TEST_POSTGRES_DIR"
}

# Stops and removes every cluster whose run has gone without doing so. Each is cleared while its lock is held, so two runs that
# sweep at once never clear the same one twice, and a live run's is never touched.
sweep_test_postgres() {
  local lock
  for lock in "$TEST_POSTGRES_ROOT"/run-*.lock; do
    [[ -e $lock ]] || continue
    if flock -n "$lock" bash -c "$(declare -f postgres_bin as_owner clear_test_postgres); clear_test_postgres \"\${1%.lock}\" \"\$1\"" _ "$lock"; then
      echo "Removed the test cluster that a stopped run left in ${lock%.lock}." >&2
    fi
  done
}

# Stops a cluster if it runs and removes its folder and lock.
clear_test_postgres() {
  local folder=$1 lock=$2 pg_ctl
  pg_ctl=$(postgres_bin)/pg_ctl
  # A folder whose server is already gone (after a restart of the machine) is only removed.
  if [[ -f $folder/data/postmaster.pid ]] && as_owner "$pg_ctl" -D "$folder/data" status >/dev/null 2>&1; then
    as_owner "$pg_ctl" -D "$folder/data" -m immediate stop >/dev/null 2>&1 || return 1
  fi
  rm -rf "$folder"
  rm -f "$lock"
}

# Runs a command as the cluster's owner: the packages' own user under root, else whoever runs the tests.
as_owner() {
  if ((EUID == 0)); then
    runuser -u postgres -- "$@"
  else
    "$@"
  fi
}

stop_test_postgres() {
  [[ -n ${TEST_POSTGRES_DIR:-} ]] || return 0
  clear_test_postgres "$TEST_POSTGRES_DIR" "$TEST_POSTGRES_DIR.lock" || true
  exec {TEST_POSTGRES_LOCK}>&-
  TEST_POSTGRES_DIR=
}
