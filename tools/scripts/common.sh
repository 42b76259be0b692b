# Shared by ./play, ./test and ./dev, which set $root first.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

need_sdk() {
    if ! command -v dotnet >/dev/null || ! dotnet --list-sdks | grep -q '^10\.'; then
        echo "The .NET 10 SDK is needed: install it (the package is usually called dotnet-sdk-10.0) and try again." >&2
        exit 1
    fi
}

# build PROJECT_FOLDER: builds it in Release, unless no source has changed since, and sets $program to the result.
# It is published compiled ahead of time: otherwise compiling the game's code as it first runs is a good part of a start.
build() {
    local name stamp output
    name=$(basename "$1")
    program="$root/artifacts/run/$name/RirazOvuviru.$name.dll"
    stamp="$root/artifacts/run/$name.stamp"
    if [ -f "$program" ] && [ -f "$stamp" ] &&
        [ -z "$(find "$root/src" "$root/tools" "$root"/*.props -newer "$stamp" -print -quit)" ]; then
        return
    fi

    echo "Building..." >&2
    mkdir -p "$root/artifacts/run"
    touch "$stamp.next"
    if ! output=$(cd "$root" && dotnet publish "$1" --configuration Release --self-contained false \
        -p:PublishReadyToRun=true --verbosity quiet --output "$(dirname "$program")" 2>&1); then
        echo "$output" >&2
        exit 1
    fi
    mv "$stamp.next" "$stamp"
}
