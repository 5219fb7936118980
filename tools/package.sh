#!/usr/bin/env bash
# Builds the game's packages for players, all of them from one Linux machine with the .NET 10 SDK:
#
#   tools/package.sh [--out DIR] [--only linux|windows|macos]...
#
#   Quibbly-VERSION-linux-x64/ and its .tar.gz   natively compiled, with its icons, desktop entry and AppStream data
#   Quibbly-VERSION-windows-x64.zip              one self-contained executable (ReadyToRun), the icon inside it
#   Quibbly-VERSION-macos-arm64.zip              Quibbly.app: one self-contained executable, its icon and Info.plist
#
# Every package carries the game's content, its icon (painted by the game's own art code) and its
# font, Quicksand, under the SIL Open Font License, taken from Debian's fonts-quicksand package at
# build time: the repository holds no font file. The version comes from the program's project
# file. A package larger than its ceiling below fails the build.
set -euo pipefail
cd "$(dirname "$0")/.."

# Ceilings in KiB: each package's size at its first build, plus 20 %.
declare -A MAX_KIB=(
    [linux]=5087     # 4239 KiB at the first build
    [windows]=13864  # 11553 KiB
    [macos]=14090    # 11741 KiB
)

APP_ID=games.quibbly.Quibbly
FONT_PACKAGE=fonts-quicksand
FONT_FILES=(Quicksand-Bold.ttf Quicksand-Regular.ttf)
ICON_SIZES=(16 24 32 48 64 128 256 512)

out=artifacts/packages
only=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out=${2:?--out needs a folder}; shift 2 ;;
        --only) only+=("${2:?--only needs linux, windows or macos}"); shift 2 ;;
        -h|--help) sed -n '2,14p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "package: unknown argument '$1' (see --help)" >&2; exit 2 ;;
    esac
done
[ ${#only[@]} -gt 0 ] || only=(linux windows macos)
for target in "${only[@]}"; do
    [ -n "${MAX_KIB[$target]:-}" ] || { echo "package: --only takes linux, windows or macos, not '$target'" >&2; exit 2; }
done
wants() { local t; for t in "${only[@]}"; do [ "$t" = "$1" ] && return 0; done; return 1; }

version=$(dotnet msbuild src/Quibbly.Desktop/Quibbly.Desktop.csproj -getProperty:Version)
[ -n "$version" ] || { echo "package: the program's project file sets no Version" >&2; exit 1; }
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$out/.work
rm -rf "$work"
mkdir -p "$work"
# The release date of the AppStream data: the day of the commit the packages are built from.
released=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)

step() { echo "package: $*"; }

# --- The font: Debian's package, unpacked without installing it (no root needed) -------------
step "font from $FONT_PACKAGE"
fonts=$work/fonts
mkdir -p "$fonts"
font_root=$work/font-package
if (cd "$work" && apt-get download -q "$FONT_PACKAGE" >/dev/null 2>&1) && ls "$work"/"$FONT_PACKAGE"_*.deb >/dev/null 2>&1; then
    dpkg-deb -x "$work"/"$FONT_PACKAGE"_*.deb "$font_root"
elif [ -d /usr/share/fonts/truetype/quicksand ] && [ -f /usr/share/doc/$FONT_PACKAGE/copyright ]; then
    # No package lists to download from (apt-get update never ran): the installed copy is the same package.
    font_root=/
else
    echo "package: could not download Debian's $FONT_PACKAGE (apt-get download; run apt-get update first) and it is not installed" >&2
    exit 1
fi
for f in "${FONT_FILES[@]}"; do cp "$font_root/usr/share/fonts/truetype/quicksand/$f" "$fonts/"; done
# Debian's copyright file holds the licence in its own layout: one space before each line, a
# lone dot for a blank one. The licence file gives it back as the font's authors wrote it.
awk '
    /^Files:/ { inFont = ($2 == "*") }
    inFont && /^Copyright:/ { sub(/^Copyright: */, ""); copyright = $0 }
    inFont && /^License: OFL-1.1/ { body = 1; next }
    body && /^ / { line = substr($0, 2); if (line == ".") line = ""; text = text line "\n"; next }
    body { body = 0 }
    END {
        if (text == "") exit 1
        printf "Quicksand\nCopyright %s\n\nThis Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n", copyright
        printf "-----------------------------------------------------------\nSIL OPEN FONT LICENSE Version 1.1 - 26 February 2007\n-----------------------------------------------------------\n\n%s", text
    }' "$font_root/usr/share/doc/$FONT_PACKAGE/copyright" > "$fonts/OFL.txt" \
    || { echo "package: no SIL Open Font License text in $FONT_PACKAGE's copyright file" >&2; exit 1; }

# --- The icon, painted by the game's art code ------------------------------------------------
step "icons"
icons=$work/icons
dotnet run -c Release --project tools/Packaging -- icons "$icons" >/dev/null

publish() { # profile, folder
    step "publishing with the $1 profile"
    dotnet publish src/Quibbly.Desktop -p:PublishProfile="$1" -p:PackageIcon="$icons/quibbly.ico" -o "$2" -v:q -nologo \
        | { grep -E "warning|error" || true; }
    [ "${PIPESTATUS[0]}" -eq 0 ] || { echo "package: publishing with the $1 profile failed" >&2; exit 1; }
}

# The game's own files beside the program: its content and its font with the licence.
game_files() { # from, to
    cp -r "$1/content" "$2/"
    cp -r "$fonts" "$2/fonts"
}

size_kib() { du -k --apparent-size "$1" | cut -f1; }
check_size() { # target, file
    local kib
    kib=$(size_kib "$2")
    step "$(basename "$2"): $kib KiB (ceiling ${MAX_KIB[$1]} KiB)"
    if [ "$kib" -gt "${MAX_KIB[$1]}" ]; then
        echo "package: $(basename "$2") is $kib KiB, over its ceiling of ${MAX_KIB[$1]} KiB (the first build's size plus 20 %): find what grew, or raise the ceiling in $0 on purpose" >&2
        failed=1
    fi
}
failed=0

# Archives of the same files are the same bytes whoever builds them and whenever.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
tar_gz() { # folder, archive
    tar -C "$(dirname "$1")" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -cf - "$(basename "$1")" | gzip -9n > "$2"
}
zip_of() { # folder, archive
    rm -f "$2"
    find "$1" -exec touch -h -d "@$stamp" {} +
    (cd "$(dirname "$1")" && find "$(basename "$1")" -print | LC_ALL=C sort | zip -q -X -y -9 "$2" -@)
}

# --- Linux x64 ------------------------------------------------------------------------------
if wants linux; then
    publish Linux "$work/linux"
    name=Quibbly-$version-linux-x64
    dir=$out/$name
    rm -rf "$dir" "$dir.tar.gz"
    mkdir -p "$dir/share/applications" "$dir/share/metainfo"
    cp "$work/linux/Quibbly.Desktop" "$dir/quibbly"
    cp "$work/linux/libraylib.so" "$dir/"
    game_files "$work/linux" "$dir"
    for s in "${ICON_SIZES[@]}"; do
        mkdir -p "$dir/share/icons/hicolor/${s}x${s}/apps"
        cp "$icons/quibbly-$s.png" "$dir/share/icons/hicolor/${s}x${s}/apps/$APP_ID.png"
    done
    cat > "$dir/share/applications/$APP_ID.desktop" <<EOF
[Desktop Entry]
Type=Application
Name=Quibbly
GenericName=Sorting puzzle
Comment=Sort the round pets into glass tubes, one kind to a tube
Exec=quibbly
Icon=$APP_ID
Terminal=false
Categories=Game;LogicGame;
Keywords=puzzle;sort;pets;tubes;casual;
StartupWMClass=Quibbly
EOF
    cat > "$dir/share/metainfo/$APP_ID.metainfo.xml" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<component type="desktop-application">
  <id>$APP_ID</id>
  <metadata_license>CC0-1.0</metadata_license>
  <name>Quibbly</name>
  <summary>A calm sorting puzzle of round pets in glass tubes</summary>
  <description>
    <p>
      Round pets, each kind with its own colour and its own face, sit jumbled in glass tubes.
      Lift the top pet of a tube and drop it onto an empty tube or onto a pet of its own kind;
      give every kind a tube of its own to finish the level.
    </p>
    <p>
      Three guided levels teach the game, then hundreds of casual and hard levels, survival
      against the clock, stars and gold, a shop of pets and themes, and a daily gift.
    </p>
  </description>
  <launchable type="desktop-id">$APP_ID.desktop</launchable>
  <developer id="games.quibbly">
    <name>Quibbly</name>
  </developer>
  <provides>
    <binary>quibbly</binary>
  </provides>
  <supports>
    <control>pointing</control>
    <control>keyboard</control>
  </supports>
  <content_rating type="oars-1.1"/>
  <releases>
    <release version="$version" date="$released"/>
  </releases>
</component>
EOF
    cp tools/Packaging/install-desktop-entry.sh "$dir/"
    chmod 755 "$dir/quibbly" "$dir/install-desktop-entry.sh"
    tar_gz "$dir" "$dir.tar.gz"
    check_size linux "$dir.tar.gz"
fi

# --- Windows x64 ----------------------------------------------------------------------------
if wants windows; then
    publish Windows "$work/windows"
    name=Quibbly-$version-windows-x64
    dir=$work/$name
    mkdir -p "$dir"
    cp "$work/windows/Quibbly.Desktop.exe" "$dir/Quibbly.exe"
    cp "$work/windows/raylib.dll" "$dir/"
    game_files "$work/windows" "$dir"
    zip_of "$dir" "$out/$name.zip"
    check_size windows "$out/$name.zip"
fi

# --- macOS arm64 ----------------------------------------------------------------------------
if wants macos; then
    publish MacOS "$work/macos"
    name=Quibbly-$version-macos-arm64
    app=$work/$name/Quibbly.app
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    cp "$work/macos/Quibbly.Desktop" "$app/Contents/MacOS/Quibbly"
    cp "$work/macos/libraylib.dylib" "$app/Contents/MacOS/"
    chmod 755 "$app/Contents/MacOS/Quibbly"
    # Everything that is not code lives in Resources, where the game looks when it runs in a bundle.
    game_files "$work/macos" "$app/Contents/Resources"
    cp "$icons/quibbly.icns" "$app/Contents/Resources/Quibbly.icns"
    cat > "$app/Contents/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleDevelopmentRegion</key><string>en</string>
  <key>CFBundleDisplayName</key><string>Quibbly</string>
  <key>CFBundleName</key><string>Quibbly</string>
  <key>CFBundleExecutable</key><string>Quibbly</string>
  <key>CFBundleIconFile</key><string>Quibbly</string>
  <key>CFBundleIdentifier</key><string>$APP_ID</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
  <key>LSArchitecturePriority</key><array><string>arm64</string></array>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
  <key>NSSupportsAutomaticGraphicsSwitching</key><true/>
</dict>
</plist>
EOF
    printf 'APPL????' > "$app/Contents/PkgInfo"
    zip_of "$work/$name/Quibbly.app" "$out/$name.zip"
    check_size macos "$out/$name.zip"
fi

rm -rf "$work"
[ "$failed" -eq 0 ] || exit 1
step "done: $out"
