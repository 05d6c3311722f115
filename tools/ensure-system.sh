# Shared by ./play and ./dev: checks for the system packages the game and its tests need and installs
# the missing ones when allowed to, or prints the one command that would.

need_packages() {
    local missing=()
    for pkg in "$@"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    printf '%s\n' "${missing[@]}"
}

install_packages() {
    local missing
    mapfile -t missing < <(need_packages "$@")
    [ "${#missing[@]}" -eq 0 ] || [ -z "${missing[0]}" ] && return 0
    if ! command -v dpkg-query >/dev/null 2>&1; then
        return 0
    fi
    if [ "$(id -u)" -eq 0 ]; then
        echo "Installing ${missing[*]} ..." >&2
        DEBIAN_FRONTEND=noninteractive apt-get update -qq >/dev/null && \
            DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
        echo "Installing ${missing[*]} ..." >&2
        sudo DEBIAN_FRONTEND=noninteractive apt-get update -qq >/dev/null && \
            sudo DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    else
        echo "Some system packages are missing. Install them with:" >&2
        echo "  sudo apt-get install ${missing[*]}" >&2
        return 1
    fi
}

ensure_runtime_packages() {
    install_packages libgl1 libgl1-mesa-dri libglx-mesa0 ffmpeg
}

ensure_test_packages() {
    install_packages libgl1 libgl1-mesa-dri libglx-mesa0 ffmpeg xvfb xauth xdotool python3
}
