# Escenas de la historia: una línea por texto de cada momento.
# { $cook } es el nombre del cocinero elegido; { $hand }, el del otro.

## week1-intro

week1-intro-0-caption = Marrow Lane, las seis de la mañana. El letrero de la puerta aún zumba.
week1-intro-1-dorrin = Tú serás el nuevo cocinero. Dorrin, ¿no? ¡Ja! Yo también me llamo Dorrin. Ray Dorrin. Pasa, pasa.
week1-intro-1-odalie = Tú serás la nueva cocinera. Odalie... Conocí a una Odalie. Hace mucho tiempo. Pasa.
week1-intro-2-dorrin = ¿El mismo nombre que el dueño? Entonces mejor no quemo nada.
week1-intro-2-odalie = Qué suerte la suya. Bueno, ¿por dónde empiezo?
week1-intro-3-words = Cuarenta años llevé ese mostrador. Ya me tiemblan las manos. Mantén la plancha caliente y la campana honrada, y la calle te cuidará.
week1-intro-4-words = Bastable, a la plancha. Hamburguesas y papas salen de aquí, volando.
week1-intro-5-words = Tinmond. Bebidas y helados. Toca a uno de nosotros y te lo damos.
week1-intro-6-words = ¡Abrimos! Una semana, { $cook }. A ver qué sabes hacer.

## week1-ending

week1-ending-0-caption = Domingo, hora de cerrar. La última bandeja vuelve limpia.
week1-ending-1-words = Una semana entera y la campana no desafinó ni una vez. Tienes buena mano, { $cook }.
week1-ending-2-dorrin = Solo se me cayeron tres hamburguesas. Cuatro. Bueno, cinco.
week1-ending-2-odalie = Solo discutí dos veces con la freidora. Gané una.
week1-ending-3-words = Míralo sonreír. No sonreía así desde que se fue el equipo de antes.
week1-ending-4-words = La semana que viene empieza el joven Wexley. Buen chico. Me recuerda a alguien, no sé a quién.
week1-ending-5-caption = Fuera, en la calle, la farola parpadea una vez, y aguanta.

## week2-ending

week2-ending-0-caption = Termina la segunda semana. Lluvia en las ventanas.
week2-ending-1-words = Jefe, su periódico. Lleva fecha de hace cuarenta años. El mismo titular cada mañana.
week2-ending-2-words = ¿Ah, sí? Las noticias eran más amables entonces. Déjalo así, Wexley.
week2-ending-3-dorrin = Ray... la foto junto a la puerta. El joven cocinero de la foto es igual que yo.
week2-ending-3-odalie = Ray... la foto junto a la puerta. La chica del mostrador lleva mi abrigo.
week2-ending-4-words = Las fotos viejas se parecen a todo el mundo. Vete a casa, { $cook }. La calle seguirá aquí el lunes.
week2-ending-5-caption = Tras el mostrador, una luz se vuelve gris, solo un momento.

## week3-intro

week3-intro-0-caption = Lunes. Ya hay alguien detrás del mostrador.
week3-intro-1-words = ¡Buenos días! Soy { $hand }, { $hand ->
        [Odalie] la nueva cocinera
       *[other] el nuevo cocinero
    }. Es mi primer día.
week3-intro-2-dorrin = Qué curioso. Yo también soy el cocinero nuevo. Desde la semana pasada.
week3-intro-2-odalie = Pues llegas una semana tarde a tu primer día.
week3-intro-3-words = Tinmond no vino hoy. Su delantal sigue en el gancho, como si nunca lo hubiera descolgado.
week3-intro-4-words = ¡Dos cocineros nuevos! La calle está generosa este año. Compartan la cocina, ustedes dos.
week3-intro-5-words = Atentos. Hoy los clientes están un poco... pálidos.

## week3-ending

week3-ending-0-caption = Domingo. El color se escurrió del día como el agua de un fregadero.
week3-ending-1-words = ¿Los viste? Los grises pidieron cosas que ya nadie pide.
week3-ending-2-dorrin = Uno pidió un refresco con helado y pajita de papel. Como el menú viejo de la foto de Ray.
week3-ending-2-odalie = Uno pagó con monedas que nunca vi. Antiguas, tibias, como si alguien las hubiera apretado durante años.
week3-ending-3-words = Llevo en esa plancha más tiempo del que recuerdo. Ese es el problema. No lo recuerdo.
week3-ending-4-words = Mantenla caliente por mí, { $cook }.
week3-ending-5-words = La gente viene y va, { $cook }. El local los recuerda. Yo lo intento.

## week4-ending

week4-ending-0-caption = El viernes se pararon los relojes. Dos veces.
week4-ending-1-words = Volví para decirlo como es debido. Yo estaba aquí la noche que Ray abrió. Debí irme hace mucho tiempo.
week4-ending-2-dorrin = ¿Y cómo es que sigues aquí?
week4-ending-2-odalie = No aparentas ni un día más de cuarenta años.
week4-ending-3-words = Porque él me recuerda. Cuando olvida, nos desvanecemos. Wexley se fue el martes. Bastable, antes que él.
week4-ending-4-words = No es el restaurante lo que se rompe. Es la memoria de Ray.
week4-ending-5-dorrin = Entonces le cocinamos algo que no pueda olvidar.
week4-ending-5-odalie = Entonces se lo recordamos. Pedido a pedido.

## week5-ending

week5-ending-0-caption = La última noche. Quedamos tres, y fuera la calle se ha vuelto niebla.
week5-ending-1-words = No recuerdo el primer pedido. Cuarenta años, y no lo recuerdo.
week5-ending-2-dorrin = Una hamburguesa, papas, una bebida y un helado. Ray Dorrin tomó el pedido en persona. Está detrás de la foto.
week5-ending-2-odalie = Una hamburguesa, papas, una bebida y un helado, para una chica llamada Odalie que no sabía elegir. Está detrás de la foto.
week5-ending-3-words = Los cuatro en una bandeja. ¡Toca la campana!
week5-ending-4-dorrin = ...Lo recuerdo. Tenía tu edad, { $cook }, y tanto miedo que quemé el primer pan. Sabía de maravilla.
week5-ending-4-odalie = ...Lo recuerdo. Dijo que era la mejor noche de su vida. Tienes su risa, { $cook }.
week5-ending-5-words = Marrowlane ya es de ustedes dos. Mantengan la plancha caliente y la campana honrada.
week5-ending-6-caption = En Marrow Lane el letrero vuelve a zumbar, con todas sus letras encendidas.
