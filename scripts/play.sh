#!/usr/bin/env bash
# Builds and plays the game in a window.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/system-packages.sh
ringout_require_packages
dotnet build -c Release src/Ringout.Desktop -v quiet -nologo >/dev/null
exec dotnet run -c Release --no-build --project src/Ringout.Desktop -- "$@"
