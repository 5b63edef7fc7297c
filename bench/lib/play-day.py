"""Plays the running day through the game's test channel and real clicks, as a hurried player
would: serve the first customer at the counter from the stations that make its foods.
Usage: play-day.py CHANNEL_DIR WINDOW_ID SECONDS"""
import json, os, subprocess, sys, time

channel, window, seconds = sys.argv[1], sys.argv[2], float(sys.argv[3])
asked = 0

def state():
    global asked
    asked += 1
    name = f"play{asked}.json"
    with open(os.path.join(channel, "request.part"), "w") as f:
        f.write(name)
    os.replace(os.path.join(channel, "request.part"), os.path.join(channel, "request"))
    path = os.path.join(channel, name)
    for _ in range(200):
        if os.path.exists(path) and os.path.getsize(path) > 0:
            with open(path) as f:
                return json.load(f)
        time.sleep(0.05)
    raise SystemExit("the game stopped answering")

def click(x, y):
    subprocess.run(["xdotool", "mousemove", "--window", window, str(x), str(y)], check=True)
    time.sleep(0.05)
    subprocess.run(["xdotool", "mousedown", "1"], check=True)
    time.sleep(0.08)
    subprocess.run(["xdotool", "mouseup", "1"], check=True)

def wait_for_cook():
    for _ in range(100):
        s = state()
        if not s.get("cook", {}).get("moving", False):
            return s
        time.sleep(0.1)
    return s

end = time.time() + seconds
clicks = 0
while time.time() < end:
    s = wait_for_cook()
    waiting = [c for c in s.get("customers", []) if c["state"] in ("ReadyToOrder", "Ordered")]
    if not waiting:
        time.sleep(0.3)
        continue
    customer = waiting[0]
    click(customer["x"], customer["y"]); clicks += 1
    s = wait_for_cook()
    customer = next((c for c in s.get("customers", []) if c["name"] == customer["name"]), customer)
    for food in customer.get("order", []):
        station = next((t for t in s.get("stations", []) if t["food"] == food), None)
        if station is None:
            continue
        # The first tap starts the food, the ones after hurry it and collect it.
        for _ in range(3):
            click(station["x"], station["y"]); clicks += 1
            s = wait_for_cook()
    click(customer["x"], customer["y"]); clicks += 1
print(f"clicks: {clicks}")
