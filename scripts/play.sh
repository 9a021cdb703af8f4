#!/usr/bin/env bash
# Installs what is missing, builds the game when its sources changed and runs it; arguments go to the game (try --help).
# The build says nothing unless it fails.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/install-deps.sh
output=src/Desktop/bin/Release/net10.0
stamp="$output/.play-build-stamp"

sources_changed() {
    [[ ! -f "$stamp" ]] && return 0
    [[ -n $(find src Directory.Build.props \( -name bin -o -name obj \) -prune -o -type f -newer "$stamp" -print -quit) ]]
}

if sources_changed; then
    echo "Building the game..." >&2
    build_log=$(mktemp)
    if ! DOTNET_NOLOGO=1 dotnet build src/Desktop -c Release -nologo -v quiet >"$build_log" 2>&1; then
        cat "$build_log" >&2
        rm -f "$build_log"
        exit 1
    fi
    rm -f "$build_log"
    touch "$stamp"
fi
exec dotnet "$output/pellworth.dll" "$@"
