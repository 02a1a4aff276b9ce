# Shared by ./play, ./test and ./dev. Expects $root to be the repository's folder.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1
  libxtst6 fonts-quicksand fonts-noto-cjk xdg-utils)
screen_packages=(xvfb xauth)

# On Debian and its kin, installs those of the named packages that are missing, or says how to.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=()
  local installed=$'\n'$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)$'\n'
  for package in "$@"; do
    [[ $installed == *$'\n'"installed $package"$'\n'* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if [ "$(id -u)" -eq 0 ]; then
    echo "Installing ${missing[*]}" >&2
    apt-get update -qq >&2 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  else
    echo "Some system packages are missing. To install them: sudo apt-get install ${missing[*]}" >&2
  fi
}

# Runs a command that fills a folder, silently unless it fails, and not at all when no source has changed since.
refresh() {
  command -v dotnet >/dev/null || { echo "Quor Vale needs the .NET 10 SDK, and dotnet is not on the PATH." >&2; exit 1; }
  local stamp=$1/built log
  if [ -e "$stamp" ] && [ -z "$(find "$root/src" "$root/tools" "$root"/Directory.* -newer "$stamp" -print -quit)" ]; then
    return 0
  fi

  mkdir -p "$1"
  touch "$stamp.begun"
  log=$("${@:2}" 2>&1) || { echo "$log" | sort -u >&2; exit 1; }
  mv "$stamp.begun" "$stamp"
}

# Builds a project in Release, and sets $program to what was built.
build() {
  local name=${1##*/}
  program=$root/artifacts/bin/$name/release/$name.dll
  refresh "${program%/*}" dotnet build "$root/$1" -c Release -v quiet -clp:NoSummary
}

# The same, but compiled ahead to this machine's code, so that it starts sooner and never stops to compile.
precompile() {
  local name=${1##*/}
  program=$root/artifacts/precompiled/$name/$name.dll
  refresh "${program%/*}" publish "$root/$1" "${program%/*}"
}

# The compiler for that is a package, which is not to be had everywhere. The game runs without it too.
publish() {
  local command=(dotnet publish "$1" -c Release -v quiet -o "$2" --artifacts-path "$root/artifacts/precompiled")
  "${command[@]}" --use-current-runtime --no-self-contained -p:PublishReadyToRun=true >/dev/null || "${command[@]}"
}

has_display() {
  [ "$(uname)" != Linux ] || [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]
}

# Runs a command on the display, or on a virtual one when there is none.
on_a_screen() {
  if has_display; then
    "$@"
  else
    need_packages "${screen_packages[@]}"
    # A server that resets after its last client turns away a window that opens just as another has closed.
    xvfb-run --auto-servernum --server-args '-screen 0 1600x1200x24 -noreset' "$@"
  fi
}
