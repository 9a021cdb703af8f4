#!/usr/bin/env bash
# Installs what is missing, builds the game and runs it; arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/install-deps.sh
dotnet build src/Desktop -c Release -nologo -v quiet
exec dotnet src/Desktop/bin/Release/net10.0/pellworth.dll "$@"
