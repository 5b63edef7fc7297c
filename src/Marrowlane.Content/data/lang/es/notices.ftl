# Lo que el juego le dice al jugador cuando algo falla o necesita un aviso previo.

notice-progress-not-saved = No se pudo guardar tu progreso.
notice-settings-not-saved = No se pudieron guardar tus ajustes.
notice-data-folder = No se puede guardar el progreso: { $path } { $reason }

flash-title = Destellos
flash-text =
    Los fallos de este juego
    hacen destellar la pantalla
    con colores bruscos y
    doblan la imagen.

    Reducir intensidad suaviza
    cada destello. Puedes
    cambiarlo luego en Ajustes.
flash-reduce-intensity = Reducir intensidad
flash-continue = Continuar

cutscene-skip = Saltar
cutscene-title = Semana { $week }
cutscene-customer = Cliente
story-clear-unlocked =
    ¡Modo arcade desbloqueado!
    La calle abre toda la noche.
story-clear-thanks =
    Gracias por cocinar.
    La calle abre toda la noche.
