# The tutorial's pages, each on its own card.

tutorial-title = How to play
tutorial-walking =
    Your cook walks only to
    what you click: customers,
    the hatch, stations, crew.
    A click on bare floor
    does nothing.
tutorial-orders =
    Click a customer at the
    counter to take the order.
    Their bubble shows what
    they want.
tutorial-stations =
    Click a station to cook.
    Click again to hurry it,
    and once more to take the
    food. You carry up to { $carries }.
tutorial-crew =
    The crew cook on their
    own. When one shows food
    in a bubble, click them
    to take it.
tutorial-drive-thru =
    A car stops by the hatch.
    Click the hatch to take
    the driver's order, then
    again to hand it over.
tutorial-serving =
    Click the customer again
    to hand the food over. All
    of it, before their bar
    runs out, and you are paid.
tutorial-hearts =
    A customer who gives up,
    or gets only food they did
    not order, costs a heart.
    Lose all { $hearts }: the day is lost.
tutorial-keys =
    Keys work too: { $first } to { $last } go
    to the counter, { $stations }
    to the stations. Press
    one and signs show the
    rest. Or use a gamepad.
tutorial-winning =
    Doors close when the day's
    time is up. Keep a heart
    until the last customer
    has left: the day is won!
tutorial-dont-show = Don't show again
tutorial-start = Start!
tutorial-skip = Skip
tutorial-back = Back
