# What the game tells the player when something went wrong or needs a word first.

notice-progress-not-saved = Your progress could not be saved.
notice-settings-not-saved = Your settings could not be saved.
notice-data-folder = Progress cannot be kept:
# What is wrong with the data folder, after its path.
notice-folder-is-not-a-path = is not a path
notice-folder-is-a-file = is a file
notice-folder-cannot-be-made = cannot be made
notice-folder-cannot-be-read = cannot be read
notice-folder-cannot-be-written = cannot be written
notice-folder-is-too-long = is too long

flash-title = Flashing lights
flash-text =
    Glitches in this game flash
    the screen with sudden
    colours and bend the
    picture.

    Reduce intensity softens
    every flash. You can change
    it later in Settings.
flash-reduce-intensity = Reduce intensity
flash-continue = Continue

cutscene-skip = Skip
cutscene-title = Week { $week }
cutscene-customer = Customer
story-clear-unlocked =
    Arcade mode unlocked!
    The lane stays open all night.
story-clear-thanks =
    Thank you for cooking.
    The lane stays open all night.

crash-stopped = Marrowlane stopped on an error.
crash-details-in-log = Its details are in the log.
crash-details-in = The details are in
crash-in-folder = in { $folder }
crash-press-key = Press any key to close.
running-already = Marrowlane is already running.
running-switch = Switch to its window to play.
