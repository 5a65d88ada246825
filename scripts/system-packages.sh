# Sourced by run.sh and test.sh.

GAME_PACKAGES=(libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0
  libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1)
# The server's tests run a second time on PostgreSQL, in a cluster of their own.
TEST_PACKAGES=(xvfb xdotool x11-utils postgresql)

# Installs those of the Debian packages that are missing, or says how to. Other systems are left to their own package managers.
require_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    echo "Some system packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
    return 1
  fi
  echo "Installing ${missing[*]}"
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
