#!/usr/bin/env bash
# Installs the system packages that the tests lack, builds, checks the formatting and runs every test.
# The last line is always "N passed, N failed". A step that breaks, and a test host that crashes or hangs, counts as a failure.
set -uo pipefail
shopt -s nullglob
cd "$(dirname "$0")" || exit 1
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

readonly PACKAGES=(
  xvfb xdotool xclip                                                    # a display for the real program, and hands to drive it
  libgl1 libglx-mesa0 libgl1-mesa-dri                                   # OpenGL without a graphics card
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1    # what SDL loads on X11
  python3-pyftpdlib                                                     # a peer for the FTP client
  tzdata                                                                # a time zone far from UTC for the tests of local times
)
readonly RESULTS=artifacts/test-results
readonly PUBLISHED=artifacts/publish/linux-x64  # a self-contained build, which a desktop test starts from elsewhere
readonly HANG_TIMEOUT=5m  # for one test

passed=0
failed=0

fail() {
  echo "FAILED: $1" >&2
  failed=$((failed + 1))
}

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

install_packages() {
  if ! command -v dpkg-query >/dev/null; then
    echo "This is not a Debian system. The tests need the equivalents of: ${PACKAGES[*]}"
    return
  fi

  local package missing=() as_root=()
  for package in "${PACKAGES[@]}"; do
    [[ $(dpkg-query --show --showformat='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300)
  "${apt[@]}" update && "${apt[@]}" install --yes --no-install-recommends "${missing[@]}" >/dev/null
}

# Prints one of the totals of a test report, or 0 when the run left no report.
counter() {
  local value
  value=$(sed -n "s/.*<Counters.* $2=\"\([0-9]*\)\".*/\1/p" "$1" 2>/dev/null)
  echo "${value:-0}"
}

run_tests() {
  local name report status good bad
  name=$(basename "$1" .csproj)
  report=$RESULTS/$name.trx

  echo "== $name"
  dotnet test "$1" --configuration Release --no-build --results-directory "$RESULTS" --logger "trx;LogFileName=$name.trx" \
    --blame-hang-timeout "$HANG_TIMEOUT" --blame-hang-dump-type none
  status=$?

  good=$(counter "$report" passed)
  bad=$(counter "$report" failed)
  passed=$((passed + good))
  failed=$((failed + bad))
  if ((bad == 0 && status != 0)); then
    fail "the test host of $name crashed or hung (exit status $status)"
  elif ((good + bad == 0)); then
    fail "$name ran no test"
  fi
}

install_packages || { fail "installing system packages"; finish; }
dotnet build --configuration Release --verbosity quiet -warnaserror || { fail "the build"; finish; }
dotnet publish src/Desktop --configuration Release --runtime linux-x64 --self-contained --verbosity quiet --output "$PUBLISHED" ||
  fail "publishing the program"
dotnet format whitespace --folder --verify-no-changes --exclude '**/bin/' '**/obj/' ||
  fail "formatting; mend it with: dotnet format whitespace --folder"

rm -rf "$RESULTS"
for project in tests/*.Tests/*.Tests.csproj; do
  run_tests "$project"
done
finish
