# Las líneas del reproductor sobre un día grabado.

replay-playing = Repetición  { $speed }x  frame { $frame }/{ $frames }
replay-paused = Repetición  Pausa  frame { $frame }/{ $frames }
replay-keys = 1 2 4 velocidad   Espacio pausa   . paso   Esc salir
replay-ended = Fin de la repetición, frame { $frame }/{ $frames }, como se grabó
replay-ended-differently = Fin de la repetición, frame { $frame }/{ $frames }, NO como se grabó
replay-leave = Esc salir
