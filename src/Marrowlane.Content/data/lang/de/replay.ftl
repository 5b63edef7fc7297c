# Die Zeilen des Replay-Players über einem aufgezeichneten Tag.

replay-playing = Replay  { $speed }x  Frame { $frame }/{ $frames }
replay-paused = Replay  Pause  Frame { $frame }/{ $frames }
replay-keys = 1 2 4 Tempo   Leertaste Pause   . Schritt   Esc Ende
replay-ended = Replay zu Ende, Frame { $frame }/{ $frames }, wie aufgezeichnet
replay-ended-differently = Replay zu Ende, Frame { $frame }/{ $frames }, NICHT wie aufgezeichnet
replay-leave = Esc Ende
