# Zwischenszenen der Geschichte: eine Nachricht je Text eines Takts.
# { $cook } ist der Name der gewählten Kochfigur, { $hand } der der anderen.

## week1-intro

week1-intro-0-caption = Marrow Lane, sechs Uhr morgens. Das Schild über der Tür summt noch.
week1-intro-1-dorrin = Du bist also der neue Koch. Dorrin, ja? Ha! Ich heiße auch Dorrin. Ray Dorrin. Komm rein, komm rein.
week1-intro-1-odalie = Du bist also die neue Köchin. Odalie... Ich kannte mal eine Odalie. Vor langer Zeit. Komm rein.
week1-intro-2-dorrin = Derselbe Name wie der Chef? Dann brenne ich besser nichts an.
week1-intro-2-odalie = Die Glückliche. Also, wo fange ich an?
week1-intro-3-words = Vierzig Jahre stand ich an dieser Theke. Jetzt zittern mir die Hände. Halt den Grill heiß und die Glocke ehrlich, dann hält die Gasse zu dir.
week1-intro-4-words = Bastable, am Grill. Burger und Pommes kommen von mir, so schnell du willst.
week1-intro-5-words = Tinmond. Getränke und Eis. Tipp einen von uns an, und wir reichen es rüber.
week1-intro-6-words = Türen auf! Eine Woche, { $cook }. Mal sehen, was in dir steckt.

## week1-ending

week1-ending-0-caption = Sonntag, Feierabend. Das letzte Tablett kommt sauber zurück.
week1-ending-1-words = Eine ganze Woche, und die Glocke klang kein einziges Mal falsch. Du hast ein Händchen dafür, { $cook }.
week1-ending-2-dorrin = Mir sind nur drei Burger runtergefallen. Vier. Na gut, fünf.
week1-ending-2-odalie = Ich hab mich nur zweimal mit der Fritteuse gestritten. Einmal hab ich gewonnen.
week1-ending-3-words = Schau, wie er lächelt. So hat er nicht mehr gelächelt, seit die alte Truppe weg ist.
week1-ending-4-words = Nächste Woche fängt der junge Wexley an. Guter Junge. Erinnert mich an jemanden, nur an wen?
week1-ending-5-caption = Draußen in der Gasse flackert die Laterne einmal und bleibt an.

## week2-ending

week2-ending-0-caption = Das Ende der zweiten Woche. Regen an den Fenstern.
week2-ending-1-words = Chef, deine Zeitung. Das Datum ist vierzig Jahre alt. Jeden Morgen dieselbe Schlagzeile.
week2-ending-2-words = Ach ja? Damals waren die Nachrichten freundlicher. Lass sie liegen, Wexley.
week2-ending-3-dorrin = Ray... das Foto an der Tür. Der junge Koch darauf sieht genau aus wie ich.
week2-ending-3-odalie = Ray... das Foto an der Tür. Das Mädchen an der Theke trägt meinen Mantel.
week2-ending-4-words = Auf alten Fotos sieht jeder aus wie jeder. Geh nach Hause, { $cook }. Die Gasse ist am Montag noch da.
week2-ending-5-caption = Hinter der Theke wird ein Licht grau, nur für einen Augenblick.

## week3-intro

week3-intro-0-caption = Montag. Jemand steht schon hinter der Theke.
week3-intro-1-words = Morgen! Ich bin { $hand }, { $hand ->
        [Odalie] die neue Köchin
       *[other] der neue Koch
    }. Heute ist mein erster Tag.
week3-intro-2-dorrin = Komisch. Ich bin auch der neue Koch. Seit letzter Woche.
week3-intro-2-odalie = Dann kommst du eine Woche zu spät zu deinem ersten Tag.
week3-intro-3-words = Tinmond ist nicht gekommen. Seine Schürze hängt am Haken, als hätte er sie nie abgenommen.
week3-intro-4-words = Zwei neue Köche! Die Gasse ist großzügig dieses Jahr. Teilt euch die Küche, ihr zwei.
week3-intro-5-words = Achtung. Die Kunden sehen heute etwas... blass aus.

## week3-ending

week3-ending-0-caption = Sonntag. Die Farbe lief aus dem Tag wie Wasser aus dem Ausguss.
week3-ending-1-words = Hast du sie gesehen? Die Grauen bestellten Sachen, die keiner mehr bestellt.
week3-ending-2-dorrin = Einer wollte Limo mit Eiskugel und Papierstrohhalm. Wie auf der alten Karte auf Rays Foto.
week3-ending-2-odalie = Einer zahlte mit Münzen, die ich nie gesehen hab. Alte, warme, als hätte sie jemand jahrelang gehalten.
week3-ending-3-words = Ich steh an dem Grill, länger als ich mich erinnern kann. Das ist es ja. Ich kann mich nicht erinnern.
week3-ending-4-words = Halt ihn für mich heiß, { $cook }.
week3-ending-5-words = Leute kommen und gehen, { $cook }. Der Laden erinnert sich an sie. Ich versuch's.

## week4-ending

week4-ending-0-caption = Am Freitag blieben die Uhren stehen. Zweimal.
week4-ending-1-words = Ich bin zurückgekommen, um es richtig zu sagen. Ich war hier in der Nacht, als Ray eröffnete. Ich hätte längst gehen sollen.
week4-ending-2-dorrin = Wie kannst du dann noch hier sein?
week4-ending-2-odalie = Du siehst keinen Tag älter aus als vierzig Jahre.
week4-ending-3-words = Weil er sich an mich erinnert. Wenn er vergisst, verblassen wir. Wexley ging am Dienstag. Bastable vor ihm.
week4-ending-4-words = Nicht das Restaurant geht kaputt. Es ist Rays Gedächtnis.
week4-ending-5-dorrin = Dann kochen wir ihm etwas, das er nicht vergessen kann.
week4-ending-5-odalie = Dann erinnern wir ihn daran. Bestellung für Bestellung.

## week5-ending

week5-ending-0-caption = Die letzte Nacht. Nur wir drei sind übrig, und draußen ist die Gasse im Nebel versunken.
week5-ending-1-words = Ich weiß die erste Bestellung nicht mehr. Vierzig Jahre, und ich weiß sie nicht mehr.
week5-ending-2-dorrin = Ein Burger, Pommes, ein Getränk und ein Eis. Ray Dorrin nahm die Bestellung selbst auf. Es steht hinten auf dem Foto.
week5-ending-2-odalie = Ein Burger, Pommes, ein Getränk und ein Eis, für ein Mädchen namens Odalie, das sich nicht entscheiden konnte. Es steht hinten auf dem Foto.
week5-ending-3-words = Alle vier auf ein Tablett. Läute die Glocke!
week5-ending-4-dorrin = ...Ich weiß es wieder. Ich war in deinem Alter, { $cook }, und so nervös, dass ich das erste Brötchen verbrannt hab. Es schmeckte wunderbar.
week5-ending-4-odalie = ...Ich weiß es wieder. Sie sagte, es war der schönste Abend ihres Lebens. Du hast ihr Lachen, { $cook }.
week5-ending-5-words = Marrowlane gehört jetzt euch beiden. Haltet den Grill heiß und die Glocke ehrlich.
week5-ending-6-caption = In der Marrow Lane summt das Schild wieder, jeder Buchstabe leuchtet.
