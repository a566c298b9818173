# Sourced by play.sh, test.sh and scripts/test-at.sh.

# What the window needs at run time: OpenGL, X11 and a font that covers English and Korean.
game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libfontconfig1 fonts-noto-cjk)

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Zor needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
}

# Installs those of the named packages that are missing. Does nothing outside Debian and Ubuntu.
install_missing() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep 'ok installed' >/dev/null || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing system packages: ${missing[*]}"
  if [ "$(id -u)" -ne 0 ]; then
    if ! command -v sudo >/dev/null; then
      echo "That needs root, and sudo isn't installed: run 'apt-get install ${missing[*]}' as root, then try again." >&2
      exit 1
    fi
    as_root=(sudo)
  fi
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
