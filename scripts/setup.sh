#!/usr/bin/env bash
# Sourced by ./run and ./test: installs the system packages that a machine lacks.

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
    fonts-roboto-unhinted fonts-noto-cjk ffmpeg)
# Wine runs the game built for Windows, and fc-list finds the fonts that its folder carries.
TEST_PACKAGES=(xvfb xauth xdotool nginx-light wine wine64 fontconfig)
# The drag probe moves the pointer through the display server's test extension.
BENCH_PACKAGES=(xvfb libxtst6 pulseaudio pulseaudio-utils)

ROOT=$(dirname "$(dirname "$(readlink -f "${BASH_SOURCE[0]}")")")

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

as_root() {
    if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

# Reads the package lists once per command.
apt_update() {
    [ -n "${APT_UPDATED:-}" ] && return
    as_root apt-get update -qq >&2
    APT_UPDATED=1
}

apt_install() {
    echo "Installing $*" >&2
    apt_update
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >&2
}

require_packages() {
    if ! command -v apt-get >/dev/null; then
        echo "Pandrel needs your system's equivalents of these Debian packages: $*" >&2
        return
    fi
    local package missing=()
    for package in "$@"; do
        [ "$(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null)" = installed ] || missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] || apt_install "${missing[@]}"
}

require_dotnet() {
    dotnet --version >/dev/null 2>&1 && return
    if command -v apt-get >/dev/null; then
        if command -v dotnet >/dev/null; then
            # An SDK unpacked from an archive brings none of the system libraries that it loads.
            apt_update
            local icu
            icu=$(apt-cache pkgnames libicu | grep -E '^libicu[0-9]+$' | sort -V | tail -n 1) || true
            require_packages ca-certificates libssl3 zlib1g ${icu:+"$icu"}
        else
            apt_install dotnet-sdk-10.0 || true
        fi
        dotnet --version >/dev/null 2>&1 && return
    fi
    echo "Pandrel needs the .NET 10 SDK: install it, then try again." >&2
    exit 1
}

# Runs a dotnet command on the Release configuration, showing its output only when it fails.
quietly() {
    local output
    output=$(dotnet "$@" --configuration Release --verbosity quiet 2>&1) || {
        echo "$output" >&2
        exit 1
    }
}

# Builds the developer tool of that project name and runs it with the remaining arguments.
run_tool() {
    local name=$1
    shift
    require_dotnet
    require_packages "${PLAY_PACKAGES[@]}"
    quietly build "$ROOT/tools/$name"
    exec dotnet "$ROOT/artifacts/bin/$name/release/$name.dll" "$@"
}

# Compiles a project folder to machine code, which halves its start, and runs the program of that name from it.
run_compiled() {
    local project=$1 name=$2
    shift 2
    require_dotnet
    require_packages "${PLAY_PACKAGES[@]}"
    quietly publish "$ROOT/$project" --use-current-runtime --no-self-contained --output "$ROOT/artifacts/run/$name"
    exec dotnet "$ROOT/artifacts/run/$name/$name.dll" "$@"
}
