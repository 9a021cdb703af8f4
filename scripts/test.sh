#!/usr/bin/env bash
# Installs what is missing, builds everything, checks the formatting and runs every test (arguments go to dotnet test).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/install-deps.sh --test
dotnet build Pellworth.slnx -c Release -nologo -v quiet
dotnet format Pellworth.slnx --verify-no-changes -v quiet
dotnet test Pellworth.slnx -c Release --no-build -nologo --logger "console;verbosity=normal" "$@"
