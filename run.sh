#!/usr/bin/env bash
# Builds and starts the viewer. Extra arguments go to the viewer, e.g.
#   ./run.sh --frames 120 --screenshot out.png
set -euo pipefail
cd "$(dirname "$0")"
source .ci/deps.sh

strovane_install_deps
strovane_require_dotnet

headless=0
for a in "$@"; do [ "$a" = "--headless" ] && headless=1; done
# On a machine without a desktop, draw into a virtual screen rather than fail.
if [ "$headless" -eq 0 ] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    echo "no display set: using a virtual screen (Xvfb :99)"
    strovane_ensure_display
    trap strovane_stop_display EXIT
fi

dotnet build src/App/App.csproj -c Release -v quiet -nologo </dev/null
status=0
dotnet src/App/bin/Release/net10.0/Strovane.dll "$@" </dev/null || status=$?
exit "$status"
