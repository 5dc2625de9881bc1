# Shared by the scripts beside it, which source it: checks for what they need, installs it, builds and runs.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libgl1 libgl1-mesa-dri libegl1 libfontconfig1)
window_packages=(libx11-6 libxext6 libxi6)
font_packages=(fonts-noto-cjk)
test_packages=(xvfb xauth xdotool postgresql)

fail() {
  echo "$*" >&2
  exit 1
}

# missing_packages NAME...: prints those that are not installed. Only Debian and its kin are looked after.
missing_packages() {
  command -v dpkg-query >/dev/null || return 0
  local name
  for name in "$@"; do
    dpkg-query -W -f '${Status}\n' "$name" 2>/dev/null | grep -q 'ok installed' || echo "$name"
  done
}

# install_packages NAME...: installs the missing ones if that takes no password, or else prints the command and fails.
install_packages() {
  local missing as_root=(env)
  missing=$(missing_packages "$@" | xargs)
  [ -n "$missing" ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing $missing" >&2
    "${as_root[@]}" apt-get update -qq </dev/null >&2 || true
    # shellcheck disable=SC2086
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
      apt-get install -y -qq --no-install-recommends $missing </dev/null >&2 && return 0
  fi
  echo "Some packages are missing. Install them with: sudo apt-get install $missing" >&2
  return 1
}

need_packages() { install_packages "$@" || exit 1; }

# For what the game can run without.
want_packages() { install_packages "$@" || true; }

need_dotnet() {
  dotnet --list-sdks 2>/dev/null | grep -qE '^(1[0-9]|[2-9][0-9])\.' ||
    fail "Orvek needs the .NET 10 SDK: see https://dotnet.microsoft.com/download"
}

# run_project FOLDER [ARGUMENT...]: builds it, silently unless that fails, and becomes it.
run_project() {
  local project=$root/$1 log program
  shift
  need_dotnet
  log=$(dotnet build "$project" -c Release -v:q -t:Build -getProperty:TargetPath </dev/null 2>&1) || fail "$log"
  program=$(tail -n 1 <<<"$log")
  exec dotnet "$program" "$@"
}

# Whether the arguments only ask for help, which needs no packages.
asks_for_help() { [[ " $* " == *" --help "* || " $* " == *" -h "* ]]; }
