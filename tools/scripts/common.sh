# Shared by ./play, ./test and ./dev: installing system packages, and building.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libasound2)

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# Prints those of the named Debian packages that are neither installed nor provided by an installed one.
missing_packages() {
  local present package
  present=$(dpkg-query -W -f '${db:Status-Status} ${Package} ${Provides}\n' | grep '^installed ' | tr -s ' ,' '\n')
  for package in "$@"; do
    grep -qxF "$package" <<<"$present" || echo "$package"
  done
}

# install_packages PACKAGE...: where it cannot, it prints the line that does and goes on, since most of them are optional.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing as_root=()
  missing=$(missing_packages "$@" | xargs)
  [ -n "$missing" ] || return 0

  if [ "$(id -u)" != 0 ]; then
    as_root=(sudo)
    [ -t 0 ] || as_root+=(-n)
  fi
  if ${as_root[@]+"${as_root[@]}"} true 2>/dev/null; then
    echo "Installing $missing" >&2
    ${as_root[@]+"${as_root[@]}"} sh -c "apt-get update -qq;
      DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends $missing" >/dev/null && return 0
  fi
  echo "Some packages are missing. To install them: sudo apt-get update && sudo apt-get install $missing" >&2
}

# build PROJECT CONFIGURATION: silent unless it fails. The projects form a chain, so more build processes only cost.
build() {
  local output
  if ! output=$(dotnet build "$root/$1" --configuration "$2" --verbosity quiet -maxcpucount:1 2>&1); then
    echo "$output" >&2
    return 1
  fi
}

# precompile PROJECT OUTPUT: a release build in machine code, which starts sooner and opens screens without a stutter.
# It carries the runtime, compiled in one piece with the game, so that the runtime's lists and tables of the game's
# own types are compiled too, rather than at their first use. It is compiled for the instructions of the processor
# that builds it, which is the one that runs it: compiled for the least that any such processor has, whatever uses
# the wider vectors (searching and copying text, the runtime's own lists) was left to be compiled at its first use.
# Where that compiler or the runtime cannot be had, the ordinary build serves.
precompile() {
  local output publish=(dotnet publish "$root/$1" --output "$2" --verbosity quiet -maxcpucount:1 -p:CarriesContent=false)
  local whole=(-p:PublishReadyToRun=true -p:SelfContained=true -p:PublishReadyToRunComposite=true)
  # The compiler keeps its last output while its inputs are unchanged, whatever it was asked for since.
  rm -rf "$root/artifacts/obj/$(basename "$2")/release/R2R"
  if "${publish[@]}" "${whole[@]}" -p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:native >/dev/null 2>&1 ||
    "${publish[@]}" "${whole[@]}" >/dev/null 2>&1; then
    return 0
  fi
  if ! output=$("${publish[@]}" 2>&1); then
    echo "$output" >&2
    return 1
  fi
}

# refresh PROGRAM KEY COMMAND...: runs the command that makes a program, if a source has changed since it last did,
# or if what the program was made for (KEY, kept in its stamp) is not what it is now.
refresh() {
  local stamp="$1.built" key="$2"
  if [ ! -f "$stamp" ] || [ ! -f "$1" ] || [ "$(cat "$stamp")" != "$key" ] ||
    [ -n "$(find "$root"/{src,tools} "$root"/Directory.*.props -newer "$stamp" -print -quit)" ]; then
    if [ -t 2 ]; then echo "Building..." >&2; fi
    mkdir -p "$(dirname "$1")"
    printf '%s' "$key" >"$stamp.new"
    "${@:3}"
    mv "$stamp.new" "$stamp"
  fi
}

# The instruction sets of this processor: a build compiled for them is thrown away whole, and compiled again at
# first use, on a processor that lacks one of them.
processor_flags() {
  grep -m1 '^flags' /proc/cpuinfo 2>/dev/null || true
}

# run PROJECT_FOLDER PROJECT ASSEMBLY [ARGUMENT...]: becomes the program, building it first if need be.
run() {
  local program="$root/artifacts/bin/$2/release/$3.dll"
  refresh "$program" "" build "$1" Release
  exec dotnet "$program" "${@:4}"
}

# run_precompiled: the same, for what must be quick from its first moment.
run_precompiled() {
  local output="$root/artifacts/precompiled/$2"
  refresh "$output/$3.dll" "$(processor_flags)" precompile "$1" "$output"
  # A build that carries the runtime starts through its own launcher.
  if [ -f "$output/$3" ] && ! grep -q '"framework' "$output/$3.runtimeconfig.json"; then
    exec "$output/$3" "${@:4}"
  fi
  exec dotnet "$output/$3.dll" "${@:4}"
}
