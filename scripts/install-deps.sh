#!/usr/bin/env bash
# Installs the Debian packages the game needs, with --package those scripts/package.sh needs too, and with --test
# those of the tests (which make the packages); skips apt when all are present.
set -euo pipefail

runtime_packages=(libgl1 fonts-dejavu-core libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libespeak-ng1 espeak-ng-data "libasound2|libasound2t64")
package_packages=(help2man librsvg2-bin binutils)
test_packages=("${package_packages[@]}" lintian xvfb xdotool libxtst6 x11-utils imagemagick openssl postgresql speech-dispatcher speech-dispatcher-espeak-ng)

packages=("${runtime_packages[@]}")
case "${1:-}" in
    --package) packages+=("${package_packages[@]}") ;;
    --test) packages+=("${test_packages[@]}") ;;
esac

installed() {
    dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"
}

sudo_if_needed() {
    if [[ $(id -u) -eq 0 ]]; then "$@"; else sudo "$@"; fi
}

missing=()
for entry in "${packages[@]}"; do
    found=""
    IFS='|' read -ra choices <<< "$entry"
    for choice in "${choices[@]}"; do
        if installed "$choice"; then found="$choice"; break; fi
    done
    [[ -n "$found" ]] || missing+=("$entry")
done

if [[ ${#missing[@]} -gt 0 ]]; then
    echo "Installing Debian packages: ${missing[*]}"
    sudo_if_needed apt-get update -qq
    to_install=()
    for entry in "${missing[@]}"; do
        IFS='|' read -ra choices <<< "$entry"
        for choice in "${choices[@]}"; do
            if apt-cache show "$choice" >/dev/null 2>&1; then to_install+=("$choice"); break; fi
        done
    done
    sudo_if_needed env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${to_install[@]}"
fi

if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed: https://learn.microsoft.com/dotnet/core/install/linux-debian" >&2
    exit 1
fi
