# The replay player's lines over a recorded day.

replay-playing = Replay  { $speed }x  frame { $frame }/{ $frames }
replay-paused = Replay  Paused  frame { $frame }/{ $frames }
replay-keys = 1 2 4 speed   Space pause   . step   Esc leave
replay-ended = Replay ended, frame { $frame }/{ $frames }, as recorded
replay-ended-differently = Replay ended, frame { $frame }/{ $frames }, NOT as recorded
replay-leave = Esc leave
