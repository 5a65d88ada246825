# Sourced by test.sh: a throwaway PostgreSQL cluster of the test run's own, in a temporary folder, on its own port and
# socket, never the system's service, and stopped and removed when the shell exits. It keeps nothing past a crash of its own:
# the tests kill servers, never the cluster, so it spends no time on the disk.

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
  TEST_POSTGRES_DIR=$(mktemp -d /tmp/lorvane-postgres-XXXXXX)
  port=$((20000 + RANDOM % 20000))
  # The server refuses to run as root, so a root shell hands the cluster to the packages' own user.
  if ((EUID == 0)); then
    chown postgres "$TEST_POSTGRES_DIR"
  fi
  as_owner "$bin/initdb" -D "$TEST_POSTGRES_DIR/data" -U lorvane --auth=trust -E UTF8 --locale=C.UTF-8 >/dev/null
  as_owner "$bin/pg_ctl" -D "$TEST_POSTGRES_DIR/data" -l "$TEST_POSTGRES_DIR/log" -w \
    -o "-p $port -k $TEST_POSTGRES_DIR -c listen_addresses=127.0.0.1 -c max_connections=400 -c fsync=off -c synchronous_commit=off -c full_page_writes=off" start >/dev/null
  trap stop_test_postgres EXIT
  export LORVANE_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=lorvane;Database=postgres;Pooling=true"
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
  as_owner "$(postgres_bin)/pg_ctl" -D "$TEST_POSTGRES_DIR/data" -m immediate stop >/dev/null 2>&1 || true
  rm -rf "$TEST_POSTGRES_DIR"
  TEST_POSTGRES_DIR=
}
