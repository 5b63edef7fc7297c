# Die Seiten der Anleitung, jede auf ihrer Karte.

tutorial-title = Anleitung
tutorial-walking =
    Deine Figur geht nur zu
    dem, was du anklickst:
    Kunden, Luke, Stationen,
    Team. Ein Klick auf freien
    Boden bewirkt nichts.
tutorial-orders =
    Klick einen Kunden an der
    Theke an, um die Bestellung
    aufzunehmen. Seine Blase
    zeigt, was er will.
tutorial-stations =
    Klick eine Station an, um
    zu kochen. Noch ein Klick
    beschleunigt, ein weiterer
    holt das Essen. Du trägst
    bis zu { $carries }.
tutorial-crew =
    Das Team kocht allein.
    Zeigt jemand Essen in
    einer Blase, klick ihn an,
    um es zu nehmen.
tutorial-drive-thru =
    Ein Auto hält an der Luke.
    Klick sie an für die
    Bestellung des Fahrers,
    dann nochmal zum
    Übergeben.
tutorial-serving =
    Klick den Kunden nochmal
    an, um ihm das Essen zu
    geben. Alles, bevor sein
    Balken leer ist, und du
    wirst bezahlt.
tutorial-hearts =
    Ein Kunde, der aufgibt oder
    nur Falsches bekommt,
    kostet ein Herz. Sind alle
    { $hearts } weg, ist der Tag verloren.
tutorial-keys =
    Auch mit Tasten: { $first } bis { $last }
    zur Theke, { $stations } zu
    den Stationen. Drück eine,
    und Schilder zeigen den
    Rest. Oder nimm ein Pad.
tutorial-winning =
    Die Türen schließen, wenn
    die Zeit um ist. Behalte ein
    Herz, bis der letzte Kunde
    gegangen ist: Tag gewonnen!
tutorial-dont-show = Nicht mehr zeigen
tutorial-start = Los!
tutorial-skip = Überspringen
tutorial-back = Zurück
