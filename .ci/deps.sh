# Shared by run.sh and test.sh: system packages the window, fonts and tests need.
# Installs only what is missing; runs apt-get update only when something has to be installed.

STROVANE_APT_PACKAGES=(xvfb fonts-droid-fallback fonts-open-sans libgl1-mesa-dri libglx-mesa0
                       libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1)

strovane_missing_packages() {
    local pkg
    for pkg in "${STROVANE_APT_PACKAGES[@]}"; do
        if ! dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed"; then
            printf '%s\n' "$pkg"
        fi
    done
}

strovane_install_deps() {
    command -v dpkg-query >/dev/null 2>&1 || { echo "not a Debian system: install the packages by hand: ${STROVANE_APT_PACKAGES[*]}" >&2; return 0; }
    local missing
    mapfile -t missing < <(strovane_missing_packages)
    [ "${#missing[@]}" -eq 0 ] && return 0
    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1; then sudo=(sudo -n); else
            echo "missing packages (${missing[*]}) and no root rights to install them" >&2; return 1
        fi
    fi
    echo "installing: ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    "${sudo[@]}" apt-get update -qq </dev/null
    "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" </dev/null
}

strovane_require_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "the .NET 10 SDK is needed (dotnet not found on PATH)" >&2
        return 1
    fi
    export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# Starts Xvfb (on :99, or the next free display when that one is taken) when no display is set;
# strovane_stop_display stops only a server started here.
STROVANE_XVFB_PID=""
strovane_ensure_display() {
    if [ -n "${DISPLAY:-}" ]; then return 0; fi
    local n lock i
    for n in $(seq 99 130); do
        lock="/tmp/.X${n}-lock"
        if [ -e "$lock" ] && kill -0 "$(tr -d ' ' < "$lock" 2>/dev/null)" 2>/dev/null; then continue; fi
        Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
        STROVANE_XVFB_PID=$!
        for i in $(seq 1 50); do
            if [ -S "/tmp/.X11-unix/X$n" ] && [ "$(tr -d ' ' < "$lock" 2>/dev/null)" = "$STROVANE_XVFB_PID" ]; then
                export DISPLAY=":$n"
                return 0
            fi
            kill -0 "$STROVANE_XVFB_PID" 2>/dev/null || break
            sleep 0.1
        done
        strovane_stop_display        # did not come up there: try the next number
    done
    echo "Xvfb could not be started" >&2
    return 1
}

strovane_stop_display() {
    if [ -n "$STROVANE_XVFB_PID" ]; then
        kill "$STROVANE_XVFB_PID" 2>/dev/null || true
        wait "$STROVANE_XVFB_PID" 2>/dev/null || true
        STROVANE_XVFB_PID=""
    fi
}
