# A throwaway PostgreSQL for the tests. Source it after lib.sh.

postgres_folder=
postgres_programs=

# as_postgres COMMAND...: PostgreSQL refuses to run as root, so root lends it an unprivileged user.
as_postgres() {
  if [ "$(id -u)" = 0 ]; then
    (cd / && setpriv --reuid=nobody --regid="$(id -g nobody)" --clear-groups "$@")
  else
    "$@"
  fi
}

# Starts one on a free loopback port and exports its connection text as ORVEK_TEST_POSTGRES, unless that is set.
start_postgres() {
  [ -z "${ORVEK_TEST_POSTGRES:-}" ] || return 0

  local initdb password port
  initdb=$(find /usr/lib/postgresql -name initdb 2>/dev/null | sort -V | tail -n 1) || true
  [ -n "$initdb" ] || initdb=$(command -v initdb) || fail "The tests need PostgreSQL: its initdb is not on the PATH."
  postgres_programs=$(dirname "$initdb")

  # Not under TMPDIR, which the lent user may be unable to enter.
  postgres_folder=$(mktemp -d /tmp/orvek-postgres.XXXXXX)
  password=$(od -A n -N 16 -t x1 /dev/urandom | tr -d ' \n')
  echo "$password" >"$postgres_folder/password"
  [ "$(id -u)" != 0 ] || chown -R nobody "$postgres_folder"
  as_postgres "$initdb" --pgdata "$postgres_folder/data" --username orvek --pwfile "$postgres_folder/password" \
    --auth scram-sha-256 --encoding UTF8 --locale C --no-sync >/dev/null || fail "PostgreSQL could not be set up."

  # Only binding a port shows that it is free. These lie below the range that the system hands out by itself.
  for _ in {1..20}; do
    port=$((15000 + RANDOM % 10000))
    if as_postgres "$postgres_programs/pg_ctl" start --pgdata "$postgres_folder/data" --wait --timeout 120 \
      --log "$postgres_folder/log" --options "-p $port -h 127.0.0.1 -k '' -N 200 -c fsync=off" >/dev/null 2>&1 </dev/null; then
      export ORVEK_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=orvek;Password=$password;Database=postgres"
      return 0
    fi
  done
  fail "PostgreSQL could not be started: $(tail -n 5 "$postgres_folder/log")"
}

stop_postgres() {
  [ -n "$postgres_folder" ] || return 0
  as_postgres "$postgres_programs/pg_ctl" stop --pgdata "$postgres_folder/data" --mode immediate >/dev/null 2>&1 || true
  rm -rf "$postgres_folder"
  postgres_folder=
}
