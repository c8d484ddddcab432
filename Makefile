# The front door: every target installs what it lacks. Pass switches with ARGS="...".

WINDOW_PACKAGES := libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 \
	libxss1 libxtst6
TEST_PACKAGES := $(WINDOW_PACKAGES) xauth xdotool xvfb

VIRTUAL_SCREEN := xvfb-run -a -s "-screen 0 1920x1200x24 -noreset"
START := dotnet run -c Release --project

.PHONY: run server online build test shots bench sheets format check-format window-packages test-packages

run: window-packages
	$(START) src/Qarn.Client -- -offline $(ARGS)

# PORT=7744 runs a second server beside the first, with data of its own; `make online PORT=7744` plays on it.
server:
	$(START) src/Qarn.Server -- $(ARGS) \
		$(if $(PORT),--Urls http://127.0.0.1:$(PORT) --DataFolder $${XDG_DATA_HOME:-$$HOME/.local/share}/QarnServer-$(PORT))

online: window-packages
	scripts/online $(ARGS)

build:
	dotnet build Qarn.slnx -c Release --nologo -v quiet

test: test-packages build
	$(VIRTUAL_SCREEN) dotnet test Qarn.slnx -c Release --no-build --nologo $(ARGS)
	$(MAKE) --no-print-directory shots ARGS=

# RUN=hudtest plays one; ARGS="-lang zh" is given to every game, and SHOTS=out/shots-zh keeps their pictures apart.
# The pointer is moved off the windows, where it would raise hover labels.
SHOTS ?= out/shots
shots: test-packages
	$(VIRTUAL_SCREEN) sh -c 'xdotool mousemove 0 0 && $(START) tools/Qarn.Tools -- shots $(SHOTS) $(RUN) $(if $(ARGS),-- $(ARGS))'

bench: test-packages
	$(VIRTUAL_SCREEN) $(START) bench/Qarn.Bench -- $(ARGS)

sheets: test-packages
	$(VIRTUAL_SCREEN) $(START) tools/Qarn.Tools -- sheets out/sheets $(ARGS)

format:
	dotnet tool restore
	dotnet csharpier format .

check-format:
	dotnet tool restore
	dotnet csharpier check .

window-packages:
	@scripts/need-packages $(WINDOW_PACKAGES)

test-packages:
	@scripts/need-packages $(TEST_PACKAGES)
