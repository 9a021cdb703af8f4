#!/usr/bin/env bash
# Installs what is missing, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/install-deps.sh --test
dotnet build Pellworth.slnx -c Release -nologo -v quiet
dotnet test Pellworth.slnx -c Release --no-build -nologo --logger "console;verbosity=normal" "$@"
