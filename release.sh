#!/usr/bin/env bash
# Builds the game for players: per platform, one self-contained executable (the .NET runtime and the
# window library inside it) in dist/<platform>/, with content/ beside it, the licences, a README for
# players and, for Linux, a menu entry with its icon. Needs the .NET SDK and the NuGet registry (the
# first build of a platform fetches its runtime from there); nothing else.
set -euo pipefail
cd "$(dirname "$0")"

all_platforms=(linux-x64 win-x64 osx-arm64)
usage="usage: ./release.sh [--dist DIR] [PLATFORM...]   (platforms: ${all_platforms[*]}; all by default; DIR: dist)"

dist=dist
platforms=()
while [ $# -gt 0 ]; do
    case "$1" in
        --dist) [ $# -ge 2 ] || { echo "$usage" >&2; exit 2; }; dist=$2; shift 2 ;;
        --dist=*) dist=${1#--dist=}; shift ;;
        -h | --help) echo "$usage"; exit 0 ;;
        -*) echo "release.sh: unknown option '$1'" >&2; echo "$usage" >&2; exit 2 ;;
        *)
            case " ${all_platforms[*]} " in
                *" $1 "*) platforms+=("$1") ;;
                *) echo "release.sh: unknown platform '$1'" >&2; echo "$usage" >&2; exit 2 ;;
            esac
            shift ;;
    esac
done
[ -n "$dist" ] || { echo "release.sh: --dist wants a folder" >&2; exit 2; }
[ ${#platforms[@]} -gt 0 ] || platforms=("${all_platforms[@]}")
mkdir -p "$dist"
dist=$(cd "$dist" && pwd)

# The build stamps the commit of .git into --version; changes not committed would not show there.
if command -v git >/dev/null 2>&1 && git rev-parse --git-dir >/dev/null 2>&1 && [ -n "$(git status --porcelain)" ]; then
    echo "release.sh: warning: the working tree has changes that are not committed; --version names the last commit only" >&2
fi

# Everything the build writes goes under dist/, away from the bin/ and obj/ folders of the usual builds.
build="$dist/.build"

for platform in "${platforms[@]}"; do
    out="$dist/$platform"
    echo "== $platform -> $out"
    rm -rf "$out"
    # Native libraries ride inside the executable and are unpacked once to ~/.net at the first start;
    # the compressed bundle is half the size for a few tens of milliseconds at each start.
    dotnet publish src/MonsterMarch.Desktop/MonsterMarch.Desktop.csproj --nologo -v:quiet \
        -c Release -r "$platform" --self-contained --artifacts-path "$build" -o "$out" \
        -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=true \
        -p:DebugType=embedded -p:DisableTransitiveFrameworkReferenceDownloads=true

    mkdir -p "$out/LICENSES"
    cp content/fonts/OFL.txt "$out/LICENSES/Quicksand-OFL.txt"
    cp content/fonts/OFL-Comfortaa.txt "$out/LICENSES/Comfortaa-OFL.txt"
    cp packaging/licenses/*.txt "$out/LICENSES/"
    cp packaging/README.txt "$out/README.txt"
    # The runtime's notices arrive with the package cache's modes.
    find "$out/LICENSES" -type f -exec chmod 644 {} +
    if [ "$platform" = linux-x64 ]; then
        cp packaging/linux/monster-march.desktop packaging/linux/install-menu-entry.sh "$out/"
        cp content/icon.png "$out/monster-march.png"
    fi
done

echo "== sizes"
for platform in "${platforms[@]}"; do
    du -sh "$dist/$platform"
done
