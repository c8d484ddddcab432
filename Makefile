# The front door: every target installs what it lacks. Pass switches with ARGS="...".

WINDOW_PACKAGES := libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 \
	libxss1 libxtst6
TEST_PACKAGES := $(WINDOW_PACKAGES) xauth xdotool xvfb

VIRTUAL_SCREEN := xvfb-run -a -s "-screen 0 1920x1200x24"
RUN := dotnet run -c Release --project

.PHONY: run server online build test bench sheets format check-format window-packages test-packages

run: window-packages
	$(RUN) src/Qarn.Client -- -offline $(ARGS)

server:
	$(RUN) src/Qarn.Server -- $(ARGS)

online: window-packages
	scripts/online $(ARGS)

build:
	dotnet build Qarn.slnx -c Release --nologo -v quiet

test: test-packages build
	$(VIRTUAL_SCREEN) dotnet test Qarn.slnx -c Release --no-build --nologo $(ARGS)

bench: test-packages
	$(VIRTUAL_SCREEN) $(RUN) bench/Qarn.Bench -- $(ARGS)

sheets: test-packages
	$(VIRTUAL_SCREEN) $(RUN) tools/Qarn.Tools -- sheets out/sheets $(ARGS)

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
