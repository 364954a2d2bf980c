# Sourced by the entry scripts: makes sure that the system has what the game and its tests need.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

require_sdk() {
    if ! dotnet --list-sdks 2>/dev/null | grep -qE '^[1-9][0-9]\.'; then
        echo "Brackmoor needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
}

# Windows and macOS come with a Chinese font.
has_chinese_font() {
    [ "$(uname)" != Linux ] || [ -n "$(fc-list 'Noto Sans CJK SC' 2>/dev/null)$(fc-list 'WenQuanYi Micro Hei' 2>/dev/null)" ]
}

# Installs the given Debian packages, or says that they are needed.
install_packages() {
    [ $# -gt 0 ] || return 0
    if ! command -v apt-get >/dev/null; then
        echo "Please install these packages (as Debian names them) and try again: $*" >&2
        exit 1
    fi

    echo "Installing what is missing: $*"
    local as_root=
    [ "$(id -u)" = 0 ] || as_root=sudo
    $as_root apt-get update -qq || true
    if ! $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >/dev/null; then
        echo "That failed. Please run, as root: apt-get install $*" >&2
        exit 1
    fi
}

# With --window-tests, also a virtual display, a tool to click in it, and a window manager, which changes what a click sends.
require_system() {
    require_sdk
    local missing=
    has_chinese_font || missing="fontconfig fonts-noto-cjk"
    if [ "${1:-}" = --window-tests ] && [ "$(uname)" = Linux ]; then
        command -v Xvfb >/dev/null || missing="$missing xvfb libgl1 libgl1-mesa-dri"
        command -v xdotool >/dev/null || missing="$missing xdotool"
        command -v matchbox-window-manager >/dev/null || missing="$missing matchbox-window-manager"
    fi

    install_packages $missing
}

# Whether the build in the first folder is missing, or older than any of the other paths.
is_stale() {
    local stamp=$1/.built
    shift
    [ ! -e "$stamp" ] || [ -n "$(find "$@" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]
}
