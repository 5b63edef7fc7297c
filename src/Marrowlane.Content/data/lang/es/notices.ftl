# Lo que el juego le dice al jugador cuando algo falla o necesita un aviso previo.

notice-progress-not-saved = No se pudo guardar tu progreso.
notice-settings-not-saved = No se pudieron guardar tus ajustes.
notice-data-folder = No se puede guardar el progreso:
notice-folder-is-not-a-path = no es una ruta
notice-folder-is-a-file = es un archivo
notice-folder-cannot-be-made = no se puede crear
notice-folder-cannot-be-read = no se puede leer
notice-folder-cannot-be-written = no se puede escribir
notice-folder-is-too-long = es demasiado larga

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

crash-stopped = Marrowlane se detuvo por un error.
crash-details-in-log = Los detalles están en el registro.
crash-details-in = Los detalles están en
crash-in-folder = en { $folder }
crash-press-key = Pulsa una tecla para cerrar.
running-already = Marrowlane ya está abierto.
running-switch = Cambia a su ventana para jugar.
