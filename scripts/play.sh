#!/usr/bin/env bash
# Builds and plays the game in a window.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/system-packages.sh
ringout_require_packages
build_log=$(mktemp)
trap 'rm -f "$build_log"' EXIT
dotnet build -c Release src/Ringout.Desktop -v quiet -nologo >"$build_log" 2>&1 || { cat "$build_log" >&2; exit 1; }
dotnet run -c Release --no-build --project src/Ringout.Desktop -- "$@"
