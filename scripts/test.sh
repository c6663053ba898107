#!/usr/bin/env bash
# Builds the game and runs every test; results go to TestResults/ as TRX files.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/system-packages.sh
ringout_require_packages xvfb xauth
rm -rf TestResults
dotnet test Ringout.sln --logger trx --results-directory TestResults "$@"
