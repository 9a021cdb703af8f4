#!/usr/bin/env bash
# Makes the packages a player installs, under dist/ (or $DIST_DIR): pellworth-VERSION-linux-x64.tar.gz, a
# self-contained build that needs no .NET, and pellworth_VERSION_amd64.deb. VERSION defaults to the project's own.
# Nothing is downloaded once the solution has been restored, and the build leaves the folders of the usual one alone.
set -euo pipefail
cd "$(dirname "$0")/.."

# The version names files and goes into the packages' texts: three numbers and nothing else.
check_version() {
    if [[ ! $1 =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]]; then
        echo "package.sh: the version must be three numbers such as 1.2.3, not '$1'" >&2
        exit 2
    fi
}
[[ $# -eq 0 ]] || check_version "$1"
bash scripts/install-deps.sh --package
version=${1:-$(dotnet msbuild src/Desktop -getProperty:Version -nologo)}
check_version "$version"
mkdir -p "${DIST_DIR:-dist}"
dist=$(cd "${DIST_DIR:-dist}" && pwd)
maintainer="The Pellworth Cricket authors <authors@pellworth-cricket.invalid>"
summary="cricket batting game played by ear"
# The libraries the game and its runtime load, each by its Debian package: C and C++ runtimes, ICU and OpenSSL for
# .NET, espeak-ng for the voice, ALSA for sound, and for the window and its input the X11 libraries that GLFW (inside
# Raylib) and the game open, and GL. Recommended: the speech server, and DejaVu Sans for the letters the game font lacks.
depends="libc6 (>= 2.35), libgcc-s1, libstdc++6, libicu72 | libicu74 | libicu76, libssl3 | libssl3t64, libespeak-ng1, \
libasound2 | libasound2t64, libx11-6, libx11-xcb1, libxext6, libxrandr2, libxinerama1, libxcursor1, libxi6, libxrender1, \
libxxf86vm1, libgl1, libgl1-mesa-dri"
recommends="speech-dispatcher, fonts-dejavu-core"
# The last commit's time dates the release, the man page (help2man reads it) and the changelog.
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || date +%s)}
release_date=$(date -u -d "@$SOURCE_DATE_EPOCH" +%F)

umask 022
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

program="$work/program"
echo "Publishing Pellworth Cricket $version for linux-x64..." >&2
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -p:Version="$version" -p:DebugType=None \
    --artifacts-path "$work/artifacts" \
    -o "$program" --disable-build-servers -nologo -v quiet
# The runtime's LTTng trace provider needs liblttng-ust, which the game never uses; .NET runs without the file.
rm -f "$program/libcoreclrtraceptprovider.so"
# Raylib and SQLite come with their symbols, which only a debugger reads.
strip --strip-unneeded "$program/libraylib.so" "$program/libe_sqlite3.so"
find "$program" -type f -exec chmod 644 {} +
chmod 755 "$program/pellworth" "$program/createdump"
if [[ $("$program/pellworth" --version | head -n 1) != "pellworth (Pellworth Cricket) $version" ]]; then
    echo "package.sh: the published game does not print version $version" >&2
    exit 1
fi

# The tarball: the program under lib/, a launcher beside README and LICENSE.
tar_root="$work/pellworth-$version-linux-x64"
mkdir -p "$tar_root"
cp -a "$program" "$tar_root/lib"
install -m 755 packaging/launcher.sh "$tar_root/pellworth"
install -m 644 README.md LICENSE "$tar_root/"
tar -C "$work" --owner=0 --group=0 --numeric-owner --sort=name -czf "$dist/pellworth-$version-linux-x64.tar.gz" \
    "pellworth-$version-linux-x64"

# The Debian package's tree.
deb="$work/deb"
share="$deb/usr/share"
mkdir -p "$deb/DEBIAN" "$deb/usr/lib" "$deb/usr/bin"
cp -a "$program" "$deb/usr/lib/pellworth"
ln -s ../lib/pellworth/pellworth "$deb/usr/bin/pellworth"
install -D -m 644 packaging/pellworth.desktop "$share/applications/pellworth.desktop"
install -d "$share/metainfo"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$release_date/" packaging/pellworth.metainfo.xml \
    > "$share/metainfo/pellworth.metainfo.xml"
install -D -m 644 packaging/pellworth.svg "$share/icons/hicolor/scalable/apps/pellworth.svg"
for size in 16 22 24 32 48 64 128 256 512; do
    install -d "$share/icons/hicolor/${size}x${size}/apps"
    rsvg-convert -w "$size" -h "$size" packaging/pellworth.svg -o "$share/icons/hicolor/${size}x${size}/apps/pellworth.png"
done
install -d "$share/man/man6"
help2man --no-info --section=6 --name="$summary" --source="Pellworth Cricket $version" "$program/pellworth" \
    | gzip -9n > "$share/man/man6/pellworth.6.gz"
install -D -m 644 packaging/copyright "$share/doc/pellworth/copyright"
gzip -9nc README.md > "$share/doc/pellworth/README.md.gz"
printf 'pellworth (%s) unstable; urgency=medium\n\n  * Pellworth Cricket %s.\n\n -- %s  %s\n' \
    "$version" "$version" "$maintainer" "$(date -u -R -d "@$SOURCE_DATE_EPOCH")" | gzip -9n > "$share/doc/pellworth/changelog.gz"
install -D -m 644 packaging/lintian-overrides "$share/lintian/overrides/pellworth"
find "$deb" -type d -exec chmod 755 {} +
find "$share" -type f -exec chmod 644 {} +

(cd "$deb" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$deb/DEBIAN/md5sums"
cat > "$deb/DEBIAN/control" <<EOF
Package: pellworth
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $(du -sk "$deb/usr" | cut -f1)
Depends: $depends
Recommends: $recommends
Section: games
Priority: optional
Description: $summary
 Pellworth Cricket is a batting game for blind and low-vision players first.
 Each ball is heard from the left, the middle or the right of the stereo
 field; strike or block at the moment it reaches you. Every menu and event is
 spoken, in the game's own voice or through speech-dispatcher, and sighted
 players get a picture in four looks, with captions and three text sizes.
EOF
dpkg-deb --root-owner-group -Zxz --build "$deb" "$dist/pellworth_${version}_amd64.deb" >/dev/null
echo "Made $dist/pellworth-$version-linux-x64.tar.gz and $dist/pellworth_${version}_amd64.deb" >&2
