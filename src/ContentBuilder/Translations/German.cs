/*
 * Supplies the German wording of the anatomy content as one LanguagePack, held in the static field
 * Pack. Its initialiser calls Structures(), which returns a lazy sequence of names and articles
 * and draws in Vertebrae() and Ribs(), where numbered texts are built in loops. Folders,
 * Categories, SceneNames and Ui are handed to Texts.Pack beside that sequence as finished
 * dictionaries, together with the two side patterns and the title. Static field initialisers run
 * from top to bottom, so the four tables have to stand above Pack, while the methods may stand
 * anywhere. Articles refer to one another by key, so the keys form one vocabulary shared by the
 * three methods.
 */
using static Strovane.ContentBuilder.Translations.Texts;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// German texts. Structure names and articles are keyed by the name without side and get the side
/// from the side forms; folder and category labels are keyed by their English text, UI texts by key.
/// </summary>
public static class German
{
    /// <summary>
    /// Yields key, German title and article for each structure. Inside an article, {key|words} is a
    /// cross-reference: the part before the bar repeats the key of another entry, and the part
    /// after it is the wording in the sentence, inflected as needed, such as {Skull|Schädels} for
    /// the genitive. Every key referred to in this way is yielded here or by Vertebrae() or Ribs(),
    /// so renaming a key means changing its references too. As an iterator it runs nothing until it
    /// is enumerated, and a second enumeration runs the body again.
    /// </summary>
    private static IEnumerable<Entry> Structures()
    {
        // The reference to Cerebrum reads "Gehirn", although that entry's own title is "Großhirn".
        // No entry covers the brain as a whole, so the general word leads to its largest part. The
        // words after the bar are free text and need not match the title of the target; the key
        // before it has to match exactly.
        yield return E("Skull", "Schädel", "Der Schädel ist das knöcherne Gerüst des Kopfes. Der Hirnschädel umschließt und schützt das {Cerebrum|Gehirn}, der Gesichtsschädel trägt die Augenhöhlen, die Nasenhöhle und die oberen Zähne.\n\nEr ruht auf dem {Vertebra_C1|Atlas} und ist über die beiden Kiefergelenke mit dem {Mandible|Unterkiefer} verbunden.");
        yield return E("Mandible", "Unterkiefer", "Der Unterkiefer ist der größte und kräftigste Knochen des Gesichts und der einzige bewegliche Knochen des {Skull|Schädels}. Sein hufeisenförmiger Körper trägt die unteren Zähne, seine beiden Äste steigen zu den Kiefergelenken auf.\n\nDer {Masseter|Kaumuskel} und der {Temporalis|Schläfenmuskel} schließen den Kiefer.");
        // C# has no way to yield a whole sequence at once, so the nested iterator is passed on
        // item by item. This puts 24 entries, C1 to L5, between the lower jaw and the sacrum, and
        // keeps the spine in order from top to bottom.
        foreach (var e in Vertebrae()) yield return e;
        yield return E("Sacrum", "Kreuzbein", "Das Kreuzbein ist ein dreieckiger Knochen aus fünf verschmolzenen Kreuzwirbeln. Es bildet die Hinterwand des Beckens und ist in den Iliosakralgelenken mit den beiden {Hip_bone|Hüftbeinen} verbunden; so leitet es das Gewicht des Rumpfes auf die Beine.");
        yield return E("Coccyx", "Steißbein", "Das Steißbein ist der kleine unterste Abschnitt der Wirbelsäule unterhalb des {Sacrum|Kreuzbeins}, gebildet aus drei bis fünf verkümmerten, verschmolzenen Wirbeln.\n\nAn ihm setzen Muskeln des Beckenbodens und Bänder an.");
        // The plural "Rippen" has no entry of its own, because Ribs() yields one entry for each
        // rib. The reference therefore goes to Rib_1 as the representative of the group. The same
        // form is used in the article on Serratus_anterior, so the key Rib_1 must go on existing
        // even if the rib texts are reorganised.
        yield return E("Sternum", "Brustbein", "Das Brustbein ist ein platter Knochen vorn in der Mitte des Brustkorbs. Es besteht aus Handgriff, Körper und dem kleinen Schwertfortsatz.\n\nDie {Clavicle|Schlüsselbeine} und die Rippenknorpel der ersten sieben {Rib_1|Rippen} setzen an ihm an; es schützt das {Heart|Herz} von vorn.");
        // Adds the twelve entries Rib_1 to Rib_12 directly after the sternum. Their articles refer
        // back to Sternum and to the thoracic vertebrae, which works regardless of position, since
        // a reference is a key inside a string and not a link to an object that must already
        // exist.
        foreach (var e in Ribs()) yield return e;
        yield return E("Clavicle", "Schlüsselbein", "Das Schlüsselbein ist ein S-förmig gebogener Röhrenknochen am Übergang vom Hals zur Brust. Es hält die Schulter vom Rumpf ab und ist mit dem {Sternum|Brustbein} und dem {Scapula|Schulterblatt} gelenkig verbunden.\n\nEs gehört zu den am häufigsten gebrochenen Knochen.");
        yield return E("Scapula", "Schulterblatt", "Das Schulterblatt ist ein platter, dreieckiger Knochen auf der Rückseite des Brustkorbs. Seine Gräte endet in der Schulterhöhe (Akromion), seine flache Gelenkpfanne bildet mit dem Kopf des {Humerus|Oberarmknochens} das Schultergelenk.\n\nAn ihm setzen unter anderem der {Trapezius|Trapezmuskel} und der {Deltoid|Deltamuskel} an.");
        yield return E("Humerus", "Oberarmknochen", "Der Oberarmknochen ist der lange Knochen des Oberarms. Sein Kopf sitzt in der Gelenkpfanne des {Scapula|Schulterblatts}; am Ellenbogen bildet er das Gelenk mit {Ulna|Elle} und {Radius|Speiche}.\n\nDer {Radial_nerve|Speichennerv} windet sich in einer Rinne um seinen Schaft.");
        yield return E("Radius", "Speiche", "Die Speiche ist der daumenseitige Knochen des Unterarms. Ihr scheibenförmiger Kopf dreht sich bei Unterarmdrehungen an der {Ulna|Elle}, ihr breites unteres Ende bildet den größten Teil des Handgelenks mit den {Carpal_bones|Handwurzelknochen}.\n\nDer Bruch ihres unteren Endes ist der häufigste Knochenbruch des Erwachsenen.");
        yield return E("Ulna", "Elle", "Die Elle ist der kleinfingerseitige Knochen des Unterarms. Ihr hakenförmiges oberes Ende, das Olekranon, bildet die Spitze des Ellenbogens und umgreift die Rolle des {Humerus|Oberarmknochens}.\n\nBei Pronation und Supination dreht sich die Speiche um sie.");
        // One entry stands for all eight carpal bones, so the article names them in plain text
        // without references. Take care with "Kahnbein": here it means the scaphoid of the hand,
        // while the entry titled "Kahnbein" is Navicular, a bone of the foot. Turning the word
        // into a reference to that key would lead the reader to the wrong limb.
        yield return E("Carpal_bones", "Handwurzelknochen", "Die acht Handwurzelknochen bilden in zwei Reihen die Handwurzel: Kahnbein, Mondbein, Dreiecksbein und Erbsenbein oben, großes und kleines Vieleckbein, Kopfbein und Hakenbein unten.\n\nSie verbinden die {Radius|Speiche} mit den {Metacarpals|Mittelhandknochen}.");
        // The plural key covers five bones with a single article, as Carpal_bones, Phalanges_hand,
        // Cuneiforms, Metatarsals and Phalanges_foot do for their groups. Vertebrae and ribs are
        // handled the other way, with a numbered key for each bone. The German title has the same
        // form in singular and plural, so it also fits sentences about a single bone, such as the
        // fifth metacarpal in the article on Flexor_carpi_ulnaris.
        yield return E("Metacarpals", "Mittelhandknochen", "Die fünf Mittelhandknochen bilden das Skelett der Mittelhand. Jeder hat eine Basis an der Handwurzel, einen Schaft und einen Kopf, der mit dem Grundglied seines Fingers ein Fingergrundgelenk bildet.\n\nDer erste Mittelhandknochen, der des Daumens, ist der kürzeste und beweglichste.");
        yield return E("Phalanges_hand", "Fingerknochen", "Die vierzehn Fingerknochen (Phalangen) sind die Knochen der Finger: Grund-, Mittel- und Endglied in jedem Finger, nur Grund- und Endglied im Daumen.\n\nDie Gelenke zwischen ihnen sind Scharniergelenke, die die Finger beugen und strecken.");
        yield return E("Hip_bone", "Hüftbein", "Das Hüftbein entsteht aus drei Knochen, die in der Jugend verschmelzen: Darmbein, Sitzbein und Schambein. Sie treffen sich in der Hüftpfanne, die den Kopf des {Femur|Oberschenkelknochens} aufnimmt.\n\nBeide Hüftbeine bilden mit dem {Sacrum|Kreuzbein} das knöcherne Becken.");
        yield return E("Femur", "Oberschenkelknochen", "Der Oberschenkelknochen ist der längste und stärkste Knochen des Körpers. Sein Kopf sitzt in der Hüftpfanne des {Hip_bone|Hüftbeins}; am großen Rollhügel setzen Hüftmuskeln an, und seine beiden Gelenkknorren bilden mit {Tibia|Schienbein} und {Patella|Kniescheibe} das Kniegelenk.");
        // "Quadrizeps" stays plain text because the muscle as a whole has no entry. Its parts
        // appear as Rectus_femoris, Vastus_lateralis and Vastus_medialis, and articles that need a
        // reference choose one of those, usually Rectus_femoris.
        yield return E("Patella", "Kniescheibe", "Die Kniescheibe ist das größte Sesambein des Körpers. Sie liegt in der Sehne des Quadrizeps vor dem Knie und gleitet in der Rinne zwischen den Gelenkknorren des {Femur|Oberschenkelknochens}.\n\nSie verbessert die Hebelwirkung der Kniestrecker; das {Patellar_ligament|Kniescheibenband} verbindet sie mit dem {Tibia|Schienbein}.");
        yield return E("Tibia", "Schienbein", "Das Schienbein ist der stärkere, tragende Knochen des Unterschenkels. Sein flaches oberes Ende trägt die Gelenkknorren des {Femur|Oberschenkelknochens}, sein unteres Ende bildet den Innenknöchel und das Dach des oberen Sprunggelenks über dem {Talus|Sprungbein}.\n\nSeine Vorderkante liegt direkt unter der Haut.");
        // Shows why a reference carries its own wording. After the article "Der" the adjective has
        // to read "gemeinsame Wadenbeinnerv", whereas the title of Common_fibular_nerve, which
        // stands without an article, is "Gemeinsamer Wadenbeinnerv". Inserting the title
        // automatically would produce wrong German here, so the form after the bar is written by
        // hand for each sentence.
        yield return E("Fibula", "Wadenbein", "Das Wadenbein ist der schlanke äußere Knochen des Unterschenkels. Es trägt kaum Gewicht, dient aber Muskeln als Ansatz; sein unteres Ende bildet den Außenknöchel, der das {Talus|Sprungbein} seitlich führt.\n\nDer {Common_fibular_nerve|gemeinsame Wadenbeinnerv} zieht um seinen Hals.");
        yield return E("Talus", "Sprungbein", "Das Sprungbein bildet mit {Tibia|Schienbein} und {Fibula|Wadenbein} das obere Sprunggelenk. Es gibt das Körpergewicht an das {Calcaneus|Fersenbein} und den Vorfuß weiter.\n\nAn ihm setzt kein Muskel an.");
        // The Achilles tendon has no entry as a structure, so the word is plain text and the
        // references go to the two muscles that form it. The place where it is fixed to this bone
        // is described under Att_Insertion_Gastrocnemius.
        yield return E("Calcaneus", "Fersenbein", "Das Fersenbein ist der größte Fußwurzelknochen. Es liegt unter dem {Talus|Sprungbein}, bildet die Ferse und fängt bei jedem Schritt das Körpergewicht auf.\n\nAn seiner Rückseite setzt die Achillessehne von {Gastrocnemius|Zwillingswadenmuskel} und {Soleus|Schollenmuskel} an.");
        // The hand also has a bone called "Kahnbein", which the article on Carpal_bones mentions.
        // The title does not say which one is meant, so the first sentence has to make clear that
        // this is a tarsal bone on the inner side of the foot. Keep that information if the text
        // is shortened.
        yield return E("Navicular", "Kahnbein", "Das Kahnbein ist ein kahnförmiger Fußwurzelknochen an der Innenseite des Fußes, zwischen dem Kopf des {Talus|Sprungbeins} und den drei {Cuneiforms|Keilbeinen}.\n\nEs ist der Schlussstein des inneren Längsgewölbes.");
        yield return E("Cuboid", "Würfelbein", "Das Würfelbein ist der äußere Fußwurzelknochen vor dem {Calcaneus|Fersenbein}. Der vierte und fünfte {Metatarsals|Mittelfußknochen} setzen an seiner Vorderfläche an.\n\nEine Rinne an seiner Unterseite führt die Sehne des langen Wadenbeinmuskels.");
        yield return E("Cuneiforms", "Keilbeine", "Die drei keilförmigen Keilbeine (inneres, mittleres und äußeres) liegen zwischen dem {Navicular|Kahnbein} und den ersten drei {Metatarsals|Mittelfußknochen}.\n\nIhre Keilform baut das Quergewölbe des Fußes auf.");
        yield return E("Metatarsals", "Mittelfußknochen", "Die fünf Mittelfußknochen bilden den Mittelfuß. Ihre Köpfe formen den Fußballen und tragen im Zehenstand einen großen Teil des Körpergewichts.\n\nDer erste Mittelfußknochen, der der Großzehe, ist der kürzeste und dickste.");
        yield return E("Phalanges_foot", "Zehenknochen", "Die vierzehn Zehenknochen (Phalangen) sind die Knochen der Zehen: zwei in der Großzehe und je drei in den übrigen Zehen.\n\nSie sind kürzer als die Fingerknochen und helfen beim Gleichgewicht und beim Abstoßen im Gang.");

        // The ligaments start here. Their articles describe a course from one bone to another, so
        // both ends are normally given as references, and the wording follows the preposition:
        // "zum {Tibia|Schienbein}", but "des {Femur|Oberschenkelknochens}". When the direction of
        // a sentence is changed, the case after the bar has to change with it.
        yield return E("Patellar_ligament", "Kniescheibenband", "Das Kniescheibenband ist ein kräftiges, flaches Band vom unteren Pol der {Patella|Kniescheibe} zur Schienbeinrauigkeit. Es setzt die Quadrizepssehne fort und überträgt den Zug des {Rectus_femoris|geraden Oberschenkelmuskels} auf das {Tibia|Schienbein}.\n\nEin Schlag darauf löst den Patellarsehnenreflex aus.");
        yield return E("Medial_collateral_ligament", "Innenband des Knies", "Das Innenband ist ein breites, flaches Band an der Innenseite des Knies, vom inneren Gelenkknorren des {Femur|Oberschenkelknochens} zum {Tibia|Schienbein}.\n\nEs verhindert das Aufklappen des Knies nach innen und ist oft zusammen mit dem Innenmeniskus verletzt.");
        yield return E("Lateral_collateral_ligament", "Außenband des Knies", "Das Außenband ist ein runder Strang an der Außenseite des Knies, vom äußeren Gelenkknorren des {Femur|Oberschenkelknochens} zum Kopf des {Fibula|Wadenbeins}.\n\nEs sichert das Knie gegen Kräfte von innen.");
        // The muscle is inflected as "äußeren schrägen Bauchmuskels" to fit the genitive. The
        // reference to Femoral_artery reads "Oberschenkelgefäße", which takes in the vein as well:
        // both vessels pass under the ligament, but a reference can hold just one key. The
        // relation is stated from the other side too, in the articles on External_oblique,
        // Femoral_artery, Femoral_vein and Femoral_nerve.
        yield return E("Inguinal_ligament", "Leistenband", "Das Leistenband spannt sich vom vorderen oberen Darmbeinstachel des {Hip_bone|Hüftbeins} zum Schambeinhöcker. Es ist der eingerollte untere Rand der Aponeurose des {External_oblique|äußeren schrägen Bauchmuskels}.\n\nUnter ihm ziehen die {Femoral_artery|Oberschenkelgefäße} und der {Femoral_nerve|Oberschenkelnerv} zum Bein.");
        yield return E("Iliofemoral_ligament", "Darmbein-Oberschenkel-Band", "Das Y-förmige Darmbein-Oberschenkel-Band verstärkt die Vorderseite des Hüftgelenks vom Darmbein zur Linea intertrochanterica des {Femur|Oberschenkelknochens}.\n\nEs ist das stärkste Band des Körpers und verhindert die Überstreckung der Hüfte.");
        yield return E("Anterior_longitudinal_ligament", "Vorderes Längsband", "Das vordere Längsband zieht als breites Band über die Vorderseite der Wirbelkörper, von der Schädelbasis bis zum {Sacrum|Kreuzbein}.\n\nEs verbindet Wirbel und Bandscheiben und begrenzt das Rückwärtsbeugen der Wirbelsäule.");

        // Attachment keys are built as Att_Origin_ or Att_Insertion_ followed by the key of the
        // muscle, so Deltoid gives Att_Origin_Deltoid and Att_Insertion_Deltoid. Not every muscle
        // here has both. Most titles use the Latin muscle name in a German phrase, while the
        // article refers to the muscle by its German name. References run from these entries to
        // bones, muscles and ligaments; no article refers to an Att_ key.
        yield return E("Att_Insertion_Sternocleidomastoid", "Ansatz des M. sternocleidomastoideus", "Der {Sternocleidomastoid|Kopfwender} setzt hier am Warzenfortsatz des Schläfenbeins hinter dem Ohr und am seitlichen Teil der Linea nuchalis superior an. Seine beiden Köpfe entspringen am {Sternum|Brustbein} und am {Clavicle|Schlüsselbein}.");
        // The deltoid arises from three places, but this entry covers the part on the clavicle,
        // which is why the title adds "Pars clavicularis". The article names the other two origins
        // so that the reader does not take this one for the whole. The key carries no hint of the
        // restriction, so title and text must both keep it.
        yield return E("Att_Origin_Deltoid", "Ursprung des M. deltoideus (Pars clavicularis)", "Der Schlüsselbeinteil des {Deltoid|Deltamuskels} entspringt vorn am äußeren Drittel des {Clavicle|Schlüsselbeins}; die übrigen Teile am Akromion und an der Gräte des {Scapula|Schulterblatts}.");
        yield return E("Att_Insertion_Deltoid", "Ansatz des M. deltoideus", "Der {Deltoid|Deltamuskel} setzt an der Tuberositas deltoidea an, einer rauen Stelle außen am Schaft des {Humerus|Oberarmknochens} etwa auf halber Höhe des Oberarms.");
        // As with the deltoid, the entry marks one of several origins. The title limits it to the
        // short head, at the tip of the coracoid process, and the closing clause says where the
        // long head begins. Both heads belong to the scapula, so one reference to that bone is
        // enough.
        yield return E("Att_Origin_Biceps_brachii", "Ursprung des M. biceps brachii (Caput breve)", "Der kurze Kopf des {Biceps_brachii|zweiköpfigen Oberarmmuskels} entspringt an der Spitze des Rabenschnabelfortsatzes des {Scapula|Schulterblatts}, der lange Kopf oberhalb der Gelenkpfanne.");
        yield return E("Att_Insertion_Biceps_brachii", "Ansatz des M. biceps brachii", "Der {Biceps_brachii|zweiköpfige Oberarmmuskel} setzt an der Tuberositas radii der {Radius|Speiche} knapp unterhalb des Ellenbogens an; so beugt er den Ellenbogen und dreht die Handfläche nach oben.");
        yield return E("Att_Insertion_Triceps_brachii", "Ansatz des M. triceps brachii", "Der {Triceps_brachii|dreiköpfige Oberarmmuskel} setzt oben am Olekranon der {Ulna|Elle} an, an der Spitze des Ellenbogens.");
        yield return E("Att_Origin_Rectus_femoris", "Ursprung des M. rectus femoris", "Der gerade Kopf des {Rectus_femoris|geraden Oberschenkelmuskels} entspringt am vorderen unteren Darmbeinstachel des {Hip_bone|Hüftbeins}, der umgeschlagene Kopf knapp oberhalb der Hüftpfanne.");
        // Key and title differ on purpose of content: the key names Rectus_femoris, the title
        // names the quadriceps. All its heads end in one common tendon, so the spot on the tibia
        // belongs to the whole group. The article follows the pull in order, from the muscles over
        // Patella and Patellar_ligament to the bone, and that order should survive an edit.
        yield return E("Att_Insertion_Rectus_femoris", "Ansatz des M. quadriceps femoris (Tuberositas tibiae)", "Der {Rectus_femoris|gerade Oberschenkelmuskel} und die Vasti setzen über die {Patella|Kniescheibe} und das {Patellar_ligament|Kniescheibenband} an der Schienbeinrauigkeit des {Tibia|Schienbeins} an.");
        yield return E("Att_Insertion_Gluteus_maximus", "Ansatz des M. gluteus maximus", "Ein Teil des {Gluteus_maximus|großen Gesäßmuskels} setzt an der Tuberositas glutea hinten am oberen Schaft des {Femur|Oberschenkelknochens} an, der Rest strahlt in den Tractus iliotibialis ein.");
        // This one entry serves two muscles, because gastrocnemius and soleus share the Achilles
        // tendon. The key is formed from Gastrocnemius alone, and there is no
        // Att_Insertion_Soleus. Anyone looking for the insertion of the soleus by the usual key
        // pattern has to come here.
        yield return E("Att_Insertion_Gastrocnemius", "Ansatz der Achillessehne", "Die Achillessehne von {Gastrocnemius|Zwillingswadenmuskel} und {Soleus|Schollenmuskel} setzt in der Mitte der Rückfläche des {Calcaneus|Fersenbeins} an.");

        // The Reg_ entries describe landmarks, which are parts of a bone that has its own entry,
        // and each article therefore refers to that bone: Hip_bone here, then Femur and Humerus.
        // As with the Att_ entries, references only lead away from them. Other articles that
        // mention such a spot, for instance the greater trochanter under Gluteus_medius, do so in
        // plain text.
        yield return E("Reg_Iliac_crest", "Darmbeinkamm", "Der Darmbeinkamm ist der gebogene obere Rand des Darmbeins am {Hip_bone|Hüftbein}, an der Taille tastbar. Er reicht vom vorderen bis zum hinteren oberen Darmbeinstachel.\n\nAn ihm setzen die Bauchmuskeln, der {Latissimus_dorsi|breite Rückenmuskel} und der {Erector_spinae|Rückenstrecker} an; hier wird oft Knochenmark entnommen.");
        yield return E("Reg_Greater_trochanter", "Großer Rollhügel", "Der große Rollhügel ist der kräftige Knochenvorsprung oben am Schaft des {Femur|Oberschenkelknochens}, außen an der Hüfte tastbar.\n\nDer {Gluteus_medius|mittlere Gesäßmuskel} und andere kurze Hüftmuskeln setzen an ihm an.");
        // The typographic German quotation marks around the popular name are ordinary characters
        // in a C# string and need no backslash. Straight double quotes in the same place would end
        // the literal, so keep the typographic pair when editing. The Ui table uses the same marks
        // around button names.
        yield return E("Reg_Medial_epicondyle", "Innerer Oberarmknorren", "Der innere Oberarmknorren (Epicondylus medialis) ist der deutliche Knochenhöcker an der Innenseite des unteren Endes des {Humerus|Oberarmknochens}. Von ihm entspringen die Beuger des Unterarms.\n\nIn einer Rinne hinter ihm verläuft der {Ulnar_nerve|Ellennerv}, der „Musikantenknochen“.");

        // From here on the entries are muscles. An article usually gives position and course
        // first, with the bones at both ends as references, and the action after a blank line
        // (\n\n). The Att_ entries above repeat origin and insertion for some of them in more
        // detail, so a corrected attachment has to be changed in both places.
        yield return E("Temporalis", "Schläfenmuskel", "Der Schläfenmuskel ist ein fächerförmiger Kaumuskel in der Schläfengrube. Er setzt am Muskelfortsatz des {Mandible|Unterkiefers} an, hebt ihn und zieht ihn zurück.");
        // "Kaumuskel" is also the general German word for any chewing muscle: the Temporalis
        // article uses it in that sense, and the folder "Muscles of mastication" is called
        // "Kaumuskeln". The Latin name in brackets makes this title unambiguous. Without it the
        // title would read like the name of the group.
        yield return E("Masseter", "Kaumuskel (M. masseter)", "Der Masseter ist ein kräftiger, viereckiger Kaumuskel vom Jochbogen zum Kieferwinkel des {Mandible|Unterkiefers}.\n\nEr hebt den Unterkiefer und presst die Zähne aufeinander; beim Zubeißen ist er unter der Haut zu fühlen.");
        yield return E("Sternocleidomastoid", "Kopfwender", "Der Kopfwender zieht schräg über die Halsseite vom {Sternum|Brustbein} und {Clavicle|Schlüsselbein} zum Warzenfortsatz hinter dem Ohr.\n\nEinseitig dreht er den Kopf zur Gegenseite, beidseitig beugt er den Hals.");
        yield return E("Trapezius", "Trapezmuskel", "Der Trapezmuskel ist ein großer, flacher Muskel von Nacken und oberem Rücken. Er zieht vom Hinterhaupt und den Dornfortsätzen der Hals- und Brustwirbel zu {Clavicle|Schlüsselbein} und {Scapula|Schulterblatt}.\n\nEr hebt, dreht und stabilisiert das Schulterblatt.");
        yield return E("Deltoid", "Deltamuskel", "Der Deltamuskel gibt der Schulter ihre runde Form. Er entspringt an {Clavicle|Schlüsselbein}, Akromion und Schulterblattgräte und setzt am {Humerus|Oberarmknochen} an.\n\nEr ist der wichtigste Abduktor des Arms.");
        yield return E("Pectoralis_major", "Großer Brustmuskel", "Der große Brustmuskel ist ein kräftiger, fächerförmiger Muskel der vorderen Brustwand. Er zieht von {Clavicle|Schlüsselbein}, {Sternum|Brustbein} und Rippenknorpeln zum {Humerus|Oberarmknochen}.\n\nEr führt den Arm an den Körper und dreht ihn nach innen.");
        yield return E("Latissimus_dorsi", "Breiter Rückenmuskel", "Der breite Rückenmuskel ist der flächengrößte Muskel des Körpers. Er entspringt am unteren Rücken und Becken und setzt vorn am {Humerus|Oberarmknochen} an.\n\nEr zieht den Arm nach unten und hinten, etwa beim Klimmzug oder Schwimmen.");
        yield return E("Serratus_anterior", "Vorderer Sägemuskel", "Der vordere Sägemuskel entspringt mit zackenförmigen Ursprüngen an den oberen acht bis neun {Rib_1|Rippen} und setzt am Innenrand des {Scapula|Schulterblatts} an.\n\nEr hält das Schulterblatt am Brustkorb und zieht es nach vorn.");
        yield return E("Rectus_abdominis", "Gerader Bauchmuskel", "Der gerade Bauchmuskel zieht senkrecht neben der Mittellinie vom Schambein zum {Sternum|Brustbein} und zu den Rippenknorpeln. Zwischensehnen gliedern ihn in die sichtbaren Felder des Sixpacks.\n\nEr beugt den Rumpf und erhöht den Druck im Bauchraum.");
        yield return E("External_oblique", "Äußerer schräger Bauchmuskel", "Der äußere schräge Bauchmuskel ist der größte und oberflächlichste der seitlichen Bauchmuskeln. Seine Fasern ziehen von den unteren Rippen schräg nach vorn unten; sein unterer Rand bildet das {Inguinal_ligament|Leistenband}.\n\nEr beugt und dreht den Rumpf.");
        yield return E("Diaphragm", "Zwerchfell", "Das Zwerchfell ist eine kuppelförmige Muskelplatte, die Brust- und Bauchhöhle trennt. Es ist der wichtigste Atemmuskel: Beim Zusammenziehen flacht es ab und saugt Luft in die {Lung|Lungen}.\n\nEs wird vom {Phrenic_nerve|Zwerchfellnerv} versorgt; {Oesophagus|Speiseröhre}, {Aorta|Aorta} und {Inferior_vena_cava|untere Hohlvene} treten durch es hindurch.");
        yield return E("Erector_spinae", "Rückenstrecker", "Der Rückenstrecker ist eine Gruppe langer Muskelstränge beiderseits der Wirbelsäule, vom {Sacrum|Kreuzbein} bis zum Hinterhaupt.\n\nEr richtet die Wirbelsäule auf, hält die aufrechte Haltung und neigt den Rumpf zur Seite.");
        yield return E("Psoas_major", "Großer Lendenmuskel", "Der große Lendenmuskel entspringt an den Seiten der Lendenwirbel und zieht durch das Becken zum kleinen Rollhügel des {Femur|Oberschenkelknochens}.\n\nEr ist der kräftigste Beuger des Hüftgelenks.");
        // The title is the full German name, while the article begins with the everyday word
        // "Bizeps". References elsewhere use either form, for example "Bizeps" under Brachialis
        // and "zweiköpfigen Oberarmmuskels" under the attachments. In these texts "Bizeps" always
        // means the arm muscle; the one in the thigh, Biceps_femoris, is given its full name, so
        // the short word stays clear.
        yield return E("Biceps_brachii", "Zweiköpfiger Oberarmmuskel", "Der Bizeps liegt auf der Vorderseite des Oberarms. Seine zwei Köpfe entspringen am {Scapula|Schulterblatt}, seine Sehne setzt an der {Radius|Speiche} an.\n\nEr beugt den Ellenbogen und ist der stärkste Auswärtsdreher des Unterarms.");
        yield return E("Triceps_brachii", "Dreiköpfiger Oberarmmuskel", "Der Trizeps ist der einzige Muskel auf der Rückseite des Oberarms. Seine drei Köpfe vereinen sich zu einer Sehne, die am Olekranon der {Ulna|Elle} ansetzt.\n\nEr streckt den Ellenbogen.");
        yield return E("Brachioradialis", "Oberarmspeichenmuskel", "Der Oberarmspeichenmuskel zieht vom unteren Außenrand des {Humerus|Oberarmknochens} zum unteren Ende der {Radius|Speiche}.\n\nEr beugt den Ellenbogen, am kräftigsten bei halb gedrehtem Unterarm.");
        yield return E("Flexor_digitorum_superficialis", "Oberflächlicher Fingerbeuger", "Der oberflächliche Fingerbeuger liegt auf der Beugeseite des Unterarms. Seine vier Sehnen ziehen durch den Karpaltunnel zu den Mittelgliedern der Finger.\n\nEr beugt die Finger und das Handgelenk.");
        yield return E("Extensor_digitorum", "Fingerstrecker", "Der Fingerstrecker liegt auf der Streckseite des Unterarms. Seine vier Sehnen ziehen über den Handrücken zu den Fingern.\n\nEr streckt die Finger und das Handgelenk.");
        yield return E("Gluteus_maximus", "Großer Gesäßmuskel", "Der große Gesäßmuskel ist der größte Muskel des Körpers und formt das Gesäß. Er zieht vom Becken, {Sacrum|Kreuzbein} und {Coccyx|Steißbein} zum {Femur|Oberschenkelknochen} und zum Tractus iliotibialis.\n\nEr streckt die Hüfte, etwa beim Treppensteigen oder Aufstehen.");
        yield return E("Gluteus_medius", "Mittlerer Gesäßmuskel", "Der mittlere Gesäßmuskel liegt an der Außenseite des Beckens und setzt am großen Rollhügel des {Femur|Oberschenkelknochens} an.\n\nEr spreizt das Bein ab und hält beim Gehen das Becken waagerecht.");
        yield return E("Rectus_femoris", "Gerader Oberschenkelmuskel", "Der gerade Oberschenkelmuskel ist der einzige Kopf des Quadrizeps, der über zwei Gelenke zieht. Er entspringt am {Hip_bone|Hüftbein} und setzt über die {Patella|Kniescheibe} am {Tibia|Schienbein} an.\n\nEr beugt die Hüfte und streckt das Knie.");
        // One of the quadriceps heads with its own entry. The article calls the quadriceps by name
        // without a reference, since no key exists for the group, and refers to Patella, where the
        // tendon goes. The statement that it is the largest head must agree with the articles on
        // Rectus_femoris and Vastus_medialis.
        yield return E("Vastus_lateralis", "Äußerer Schenkelmuskel", "Der äußere Schenkelmuskel ist der größte Kopf des Quadrizeps und liegt an der Außenseite des Oberschenkels.\n\nEr streckt das Knie; seine Sehne zieht zur {Patella|Kniescheibe}.");
        yield return E("Vastus_medialis", "Innerer Schenkelmuskel", "Der innere Schenkelmuskel bildet die Wölbung an der Innenseite des Oberschenkels oberhalb des Knies.\n\nEr streckt das Knie und führt die {Patella|Kniescheibe} in ihrer Gleitrinne.");
        yield return E("Sartorius", "Schneidermuskel", "Der Schneidermuskel ist der längste Muskel des Körpers. Er zieht schräg über die Vorderseite des Oberschenkels vom vorderen oberen Darmbeinstachel zur Innenseite des {Tibia|Schienbeins}.\n\nEr beugt Hüfte und Knie und dreht den Oberschenkel nach außen.");
        yield return E("Adductor_longus", "Langer Schenkelanzieher", "Der lange Schenkelanzieher entspringt am Schambein und setzt an der Rückseite des {Femur|Oberschenkelknochens} an.\n\nEr führt den Oberschenkel heran.");
        yield return E("Biceps_femoris", "Zweiköpfiger Oberschenkelmuskel", "Der zweiköpfige Oberschenkelmuskel ist der äußere Muskel der hinteren Oberschenkelgruppe. Er zieht vom Sitzbeinhöcker und vom {Femur|Oberschenkelknochen} zum Kopf des {Fibula|Wadenbeins}.\n\nEr beugt das Knie und streckt die Hüfte.");
        yield return E("Semitendinosus", "Halbsehnenmuskel", "Der Halbsehnenmuskel liegt innen auf der Rückseite des Oberschenkels. Er zieht vom Sitzbeinhöcker mit einer langen Sehne zur Innenseite des {Tibia|Schienbeins}.\n\nEr beugt das Knie und streckt die Hüfte.");
        yield return E("Gastrocnemius", "Zwillingswadenmuskel", "Der Zwillingswadenmuskel formt mit zwei Köpfen die Wade. Er entspringt oberhalb des Knies am {Femur|Oberschenkelknochen} und setzt mit der Achillessehne am {Calcaneus|Fersenbein} an.\n\nEr hebt die Ferse und beugt das Knie.");
        yield return E("Soleus", "Schollenmuskel", "Der Schollenmuskel ist ein breiter, flacher Muskel unter dem {Gastrocnemius|Zwillingswadenmuskel}. Er entspringt an {Tibia|Schienbein} und {Fibula|Wadenbein} und setzt über die Achillessehne an der Ferse an.\n\nEr hält den Körper im Stehen aufrecht.");
        yield return E("Tibialis_anterior", "Vorderer Schienbeinmuskel", "Der vordere Schienbeinmuskel liegt außen neben der Vorderkante des {Tibia|Schienbeins}. Seine Sehne zieht zur Innenseite des Fußes.\n\nEr hebt den Fuß an und verhindert beim Gehen, dass die Zehen am Boden schleifen.");
        yield return E("Fibularis_longus", "Langer Wadenbeinmuskel", "Der lange Wadenbeinmuskel zieht an der Außenseite des Unterschenkels vom Kopf und oberen Schaft des {Fibula|Wadenbeins} nach unten. Seine Sehne läuft hinter dem Außenknöchel und unter dem {Cuboid|Würfelbein} quer durch die Fußsohle zum ersten {Metatarsals|Mittelfußknochen}.\n\nEr hebt den äußeren Fußrand, senkt den Fuß und stützt die Fußgewölbe.");
        // The muscles up to this point run from head to foot; here the list starts again at the
        // shoulder and moves down to the thigh. Entries are identified by key and not by position,
        // so look through the whole block before adding a muscle. Supraspinatus, next, shares the
        // greater tubercle and the rotator cuff with this one, and the two articles should be kept
        // in step.
        yield return E("Infraspinatus", "Untergrätenmuskel", "Der Untergrätenmuskel füllt die Grube unterhalb der Gräte des {Scapula|Schulterblatts} und setzt am großen Höcker des {Humerus|Oberarmknochens} an.\n\nAls Teil der Rotatorenmanschette dreht er den Arm nach außen und hält den Oberarmkopf in der Pfanne.");
        yield return E("Supraspinatus", "Obergrätenmuskel", "Der Obergrätenmuskel liegt in der Grube oberhalb der Gräte des {Scapula|Schulterblatts} und zieht unter dem Akromion zum großen Höcker des {Humerus|Oberarmknochens}.\n\nEr leitet das seitliche Heben des Arms ein; seine Sehne reißt von allen Sehnen der Rotatorenmanschette am häufigsten.");
        // The title "Oberarmmuskel" is also the last word of the titles of Biceps_brachii and
        // Triceps_brachii. What tells them apart is the adjective, "zweiköpfiger" or
        // "dreiköpfiger", so it must not be dropped in references to those two. Here the
        // neighbouring muscle is called "Bizeps", which avoids using the same noun twice for
        // different muscles.
        yield return E("Brachialis", "Oberarmmuskel", "Der Oberarmmuskel liegt unter dem {Biceps_brachii|Bizeps} auf der Vorderseite der unteren Hälfte des {Humerus|Oberarmknochens} und setzt an der {Ulna|Elle} an.\n\nEr ist in jeder Stellung des Unterarms der wichtigste Beuger des Ellenbogens; versorgt wird er vom {Musculocutaneous_nerve|Muskel-Haut-Nerv}.");
        yield return E("Pronator_teres", "Runder Einwärtsdreher", "Der runde Einwärtsdreher zieht schräg über die obere Vorderseite des Unterarms vom inneren Oberarmknorren des {Humerus|Oberarmknochens} zur Mitte der Außenfläche der {Radius|Speiche}.\n\nEr dreht die Handfläche nach unten (Pronation) und hilft, den Ellenbogen zu beugen. Der {Median_nerve|Mittelarmnerv} zieht zwischen seinen beiden Köpfen hindurch.");
        yield return E("Flexor_carpi_ulnaris", "Ellenseitiger Handbeuger", "Der ellenseitige Handbeuger bildet den Kleinfingerrand der Beugeseite des Unterarms. Er zieht vom {Humerus|Oberarmknochen} und der {Ulna|Elle} zum Erbsenbein und zum fünften {Metacarpals|Mittelhandknochen}.\n\nEr beugt das Handgelenk und neigt die Hand zur Kleinfingerseite; versorgt wird er vom {Ulnar_nerve|Ellennerv}.");
        yield return E("Tensor_fasciae_latae", "Schenkelbindenspanner", "Der Schenkelbindenspanner liegt vorn außen an der Hüfte. Er zieht vom vorderen oberen Darmbeinstachel des {Hip_bone|Hüftbeins} in den Tractus iliotibialis, der an der Außenseite des Oberschenkels zum {Tibia|Schienbein} läuft.\n\nEr hilft beim Beugen und Abspreizen der Hüfte und stabilisiert das gestreckte Knie.");
        // The German name merely means "slender muscle" and could be read as a description, so the
        // first sentence adds "M. gracilis" to show that it is a proper name. The title itself has
        // no such addition, which makes the bracket in the article the place that removes the
        // doubt.
        yield return E("Gracilis", "Schlanker Muskel", "Der schlanke Muskel (M. gracilis) ist ein langer, dünner Muskel an der Innenseite des Oberschenkels, vom Schambein zur Innenfläche des oberen {Tibia|Schienbeins}.\n\nEr führt den Oberschenkel heran und beugt das Knie; Chirurgen verwenden ihn oft als Transplantat.");
        yield return E("Semimembranosus", "Plattsehnenmuskel", "Der Plattsehnenmuskel ist der tiefste der inneren ischiokruralen Muskeln und liegt unter dem {Semitendinosus|Halbsehnenmuskel}. Er entspringt mit einer flachen Sehnenplatte am Sitzbeinhöcker und setzt hinten am inneren Gelenkknorren des {Tibia|Schienbeins} an.\n\nEr beugt das Knie und streckt die Hüfte.");

        // The brain and the inner organs follow. The three brain entries refer to each other, and
        // the brainstem leads on to Spinal_cord and Vagus_nerve among the nerves, so this small
        // group connects two parts of the list. "Großhirn" is the exact name of this part; the
        // broader "Gehirn" is the label of the category.
        yield return E("Cerebrum", "Großhirn", "Das Großhirn ist der größte Teil des Gehirns. Es besteht aus zwei Hemisphären, deren gefaltete Rinde Wahrnehmung, Bewegung, Sprache und Denken steuert.\n\nEs liegt in der Schädelhöhle über dem {Cerebellum|Kleinhirn} und dem {Brainstem|Hirnstamm}.");
        yield return E("Cerebellum", "Kleinhirn", "Das Kleinhirn liegt hinten in der Schädelgrube unter dem {Cerebrum|Großhirn}. Es stimmt Bewegungen fein ab und steuert Gleichgewicht und Körperhaltung.");
        yield return E("Brainstem", "Hirnstamm", "Der Hirnstamm aus Mittelhirn, Brücke und verlängertem Mark verbindet das {Cerebrum|Großhirn} mit dem {Spinal_cord|Rückenmark}.\n\nEr steuert Atmung, Herzschlag und Wachheit; die meisten Hirnnerven, darunter der {Vagus_nerve|Vagusnerv}, entspringen hier.");
        // Among the structure articles this is the one with square-bracket tags besides the
        // {key|words} references. The tags work in pairs around the words they affect: [FA U] with
        // [FA -U], [BOX …] with [-BOX], and [FS 18] before the short heading with [FS 14] after
        // it. An edit has to keep both halves of each pair and leave the codes inside untouched;
        // the German words between them may change freely.
        yield return E("Heart", "Herz", "Das Herz ist ein Hohlmuskel im Mediastinum, etwa so groß wie eine Faust. Seine rechte Hälfte pumpt Blut über den {Pulmonary_trunk|Lungenarterienstamm} in die {Lung|Lungen}, seine linke Hälfte über die {Aorta|Aorta} in den Körper.\n\nIn Ruhe schlägt es etwa 60- bis 80-mal in der Minute.\n\n[HA C][C B0282EFF][FS 18]Zwei Pumpen nebeneinander[FS 14][C ?]\n[HA L][BOX 90 % 100 % FDEDEDFF]Die [FA U]rechte Herzhälfte[FA -U] sammelt sauerstoffarmes Blut aus dem Körper; die [FA U]linke Herzhälfte[FA -U] pumpt sauerstoffreiches Blut in die Aorta.[-BOX]");
        // The key has no side, so left and right lung share this article. That is why it states
        // both numbers of lobes, three on the right and two on the left, and speaks of the lungs
        // in the plural under a singular title. Whatever differs between the sides has to be
        // spelled out in the text in the same way.
        yield return E("Lung", "Lunge", "Die Lungen füllen den größten Teil des Brustkorbs beiderseits des Herzens. Die rechte Lunge hat drei Lappen, die linke zwei.\n\nIn ihren Millionen Lungenbläschen nimmt das Blut Sauerstoff auf und gibt Kohlendioxid ab; die Luft kommt über die {Trachea|Luftröhre}.");
        yield return E("Trachea", "Luftröhre", "Die Luftröhre ist ein etwa 11 cm langes Rohr, das vom Kehlkopf in die Brust zieht und sich dort in die beiden Hauptbronchien teilt.\n\nHufeisenförmige Knorpelspangen halten sie offen; hinter ihr liegt die {Oesophagus|Speiseröhre}.");
        yield return E("Oesophagus", "Speiseröhre", "Die Speiseröhre ist ein etwa 25 cm langer Muskelschlauch vom Rachen zum {Stomach|Magen}. Sie liegt hinter der {Trachea|Luftröhre} und tritt durch das {Diaphragm|Zwerchfell}.\n\nWellenförmige Muskelbewegungen befördern die Nahrung nach unten.");
        yield return E("Stomach", "Magen", "Der Magen ist der erweiterte, J-förmige Abschnitt des Verdauungskanals im linken Oberbauch zwischen {Oesophagus|Speiseröhre} und {Small_intestine|Dünndarm}.\n\nEr speichert die Nahrung, durchmischt sie und beginnt mit Säure und Enzymen die Verdauung von Eiweiß.");
        yield return E("Liver", "Leber", "Die Leber ist die größte Drüse des Körpers und liegt im rechten Oberbauch unter dem {Diaphragm|Zwerchfell}.\n\nSie bildet Galle, speichert Nährstoffe, baut Giftstoffe ab und stellt Bluteiweiße her; über die {Portal_vein|Pfortader} erhält sie das Blut aus dem Darm.");
        yield return E("Gallbladder", "Gallenblase", "Die Gallenblase ist ein birnenförmiger Sack an der Unterseite der {Liver|Leber}. Sie speichert und dickt die Galle ein und gibt sie nach dem Essen in den Zwölffingerdarm ab.");
        yield return E("Pancreas", "Bauchspeicheldrüse", "Die Bauchspeicheldrüse liegt quer hinter dem {Stomach|Magen}. Sie gibt Verdauungsenzyme in den Zwölffingerdarm ab, und ihre Inselzellen bilden die Hormone Insulin und Glukagon.");
        yield return E("Small_intestine", "Dünndarm", "Der Dünndarm ist mit 5 bis 6 m der längste Teil des Verdauungskanals. Er gliedert sich in Zwölffingerdarm, Leerdarm und Krummdarm.\n\nHier wird die Nahrung fertig verdaut und der größte Teil der Nährstoffe aufgenommen.");
        yield return E("Large_intestine", "Dickdarm", "Der Dickdarm umrahmt den {Small_intestine|Dünndarm} und reicht vom Blinddarm bis zum Mastdarm.\n\nEr entzieht dem Darminhalt Wasser und Salze und formt den Stuhl.");
        // A paired organ: the title is singular, since the side is added to it as "Niere (links)"
        // or "Niere (rechts)", while the article speaks of both. References pick the number they
        // need, so Kidney is shown as "Niere" under Ureter and as "Nieren" under Adrenal_gland,
        // with the same key each time.
        yield return E("Kidney", "Niere", "Die Nieren sind zwei bohnenförmige Organe an der hinteren Bauchwand, beiderseits der Wirbelsäule. Sie filtern das Blut, regeln Wasser- und Salzhaushalt und bilden den Harn.\n\nDer Harn fließt über den {Ureter|Harnleiter} zur {Urinary_bladder|Harnblase}.");
        yield return E("Ureter", "Harnleiter", "Der Harnleiter ist ein etwa 25 cm langer Muskelschlauch, der den Harn vom Nierenbecken der {Kidney|Niere} zur {Urinary_bladder|Harnblase} leitet.");
        yield return E("Urinary_bladder", "Harnblase", "Die Harnblase ist ein dehnbares Hohlorgan im kleinen Becken hinter der Schambeinfuge. Sie sammelt den Harn aus den {Ureter|Harnleitern} und entleert ihn über die Harnröhre.");
        yield return E("Spleen", "Milz", "Die Milz liegt im linken Oberbauch hinter dem {Stomach|Magen}, geschützt von den unteren Rippen. Sie ist das größte lymphatische Organ: Sie baut alte rote Blutkörperchen ab und wirkt bei der Immunabwehr mit.");
        yield return E("Thyroid_gland", "Schilddrüse", "Die Schilddrüse ist eine schmetterlingsförmige Hormondrüse vorn am Hals unter dem Kehlkopf, vor der {Trachea|Luftröhre}.\n\nIhre Hormone regeln den Stoffwechsel des ganzen Körpers.");
        yield return E("Adrenal_gland", "Nebenniere", "Die Nebennieren sitzen wie Kappen auf den oberen Polen der {Kidney|Nieren}. Ihre Rinde bildet Cortisol und Aldosteron, ihr Mark Adrenalin und Noradrenalin.");

        // The vessels begin with the arteries. Where the word in the sentence equals the key, as
        // in references to this entry, it is still written twice, {Aorta|Aorta}, so that every
        // reference has the same two-part form. The division at the fourth lumbar vertebra leads
        // to Common_iliac_artery, whose article starts from the same division.
        yield return E("Aorta", "Aorta", "Die Aorta ist die Hauptschlagader des Körpers. Sie entspringt der linken Herzkammer, steigt auf, bildet den Aortenbogen und zieht vor der Wirbelsäule durch Brust und Bauch.\n\nIn Höhe des vierten Lendenwirbels teilt sie sich in die beiden {Common_iliac_artery|gemeinsamen Beckenarterien}.");
        yield return E("Pulmonary_trunk", "Lungenarterienstamm", "Der Lungenarterienstamm entspringt der rechten Herzkammer und teilt sich in die rechte und linke Lungenarterie.\n\nEr führt sauerstoffarmes Blut vom {Heart|Herzen} zu den {Lung|Lungen}.");
        yield return E("Common_carotid_artery", "Gemeinsame Halsschlagader", "Die gemeinsame Halsschlagader zieht seitlich an Luftröhre und Kehlkopf nach oben und teilt sich in Höhe des oberen Schildknorpelrandes in die innere und äußere Halsschlagader.\n\nSie versorgt Kopf und Gehirn; ihr Puls ist seitlich am Hals zu tasten.");
        // "Achselarterie" and "Wirbelarterie" are left as plain text because neither has an entry.
        // The next artery of the arm that does is Brachial_artery, so the chain of references is
        // interrupted at the armpit. Wrapping such a word in braces would require an entry with a
        // matching key first.
        yield return E("Subclavian_artery", "Schlüsselbeinarterie", "Die Schlüsselbeinarterie zieht über die erste {Rib_1|Rippe} hinter dem {Clavicle|Schlüsselbein} zum Arm.\n\nAm Außenrand der ersten Rippe setzt sie sich als Achselarterie fort; sie gibt unter anderem die Wirbelarterie ab.");
        yield return E("Brachial_artery", "Oberarmarterie", "Die Oberarmarterie zieht an der Innenseite des Oberarms neben dem {Median_nerve|Mittelarmnerv} zur Ellenbeuge, wo sie sich in {Radial_artery|Speichenarterie} und {Ulnar_artery|Ellenarterie} teilt.\n\nAn ihr wird der Blutdruck gemessen.");
        yield return E("Radial_artery", "Speichenarterie", "Die Speichenarterie zieht auf der Daumenseite des Unterarms zum Handgelenk. Dort, über dem unteren Ende der {Radius|Speiche}, tastet man üblicherweise den Puls.");
        yield return E("Ulnar_artery", "Ellenarterie", "Die Ellenarterie ist der größere Endast der {Brachial_artery|Oberarmarterie}. Sie zieht auf der Kleinfingerseite des Unterarms zur Hand und bildet dort den oberflächlichen Hohlhandbogen.");
        yield return E("Renal_artery", "Nierenarterie", "Die Nierenarterie entspringt seitlich der Bauchaorta und zieht zum Hilus der {Kidney|Niere}.\n\nDie Nieren erhalten zusammen etwa ein Fünftel des Herzzeitvolumens.");
        yield return E("Common_iliac_artery", "Gemeinsame Beckenarterie", "Die gemeinsame Beckenarterie entsteht bei der Teilung der {Aorta|Aorta} und teilt sich vor dem Iliosakralgelenk in die innere Beckenarterie für das Becken und die äußere Beckenarterie für das Bein.");
        // The leg arteries can be followed from entry to entry: Aorta, Common_iliac_artery, this
        // one, Popliteal_artery, Posterior_tibial_artery. One link is missing between the second
        // and third, since the external iliac artery is mentioned but has no entry. The ligament
        // is where the name of the vessel changes, which is why it is the reference at the start
        // of the article.
        yield return E("Femoral_artery", "Oberschenkelarterie", "Die Oberschenkelarterie setzt unter dem {Inguinal_ligament|Leistenband} die äußere Beckenarterie fort und ist die Hauptschlagader des Beins.\n\nIhr Puls ist in der Leiste zu tasten; in der Kniekehle wird sie zur {Popliteal_artery|Kniekehlenarterie}.");
        yield return E("Popliteal_artery", "Kniekehlenarterie", "Die Kniekehlenarterie liegt tief in der Kniekehle und versorgt das Kniegelenk. Unterhalb des Knies teilt sie sich in die vordere und die {Posterior_tibial_artery|hintere Schienbeinarterie}.");
        yield return E("Posterior_tibial_artery", "Hintere Schienbeinarterie", "Die hintere Schienbeinarterie zieht in der Tiefe der Wade nach unten und hinter dem Innenknöchel zur Fußsohle.\n\nHinter dem Innenknöchel ist ihr Puls zu tasten.");
        // The veins start here, and their articles follow the blood towards the heart, the
        // opposite of the arteries. Smaller veins are therefore the sources and larger ones the
        // targets: Internal_jugular_vein and Subclavian_vein form Brachiocephalic_vein, and two of
        // those form this one. Keep that direction when rewording, or an inflow turns into a
        // branch.
        yield return E("Superior_vena_cava", "Obere Hohlvene", "Die obere Hohlvene entsteht aus dem Zusammenfluss der beiden {Brachiocephalic_vein|Arm-Kopf-Venen} und führt das Blut aus Kopf, Hals, Armen und Brustwand in den rechten Vorhof des {Heart|Herzens}.");
        yield return E("Inferior_vena_cava", "Untere Hohlvene", "Die untere Hohlvene ist die größte Vene des Körpers. Sie entsteht aus den beiden {Common_iliac_vein|gemeinsamen Beckenvenen}, steigt rechts neben der {Aorta|Aorta} auf und tritt durch das {Diaphragm|Zwerchfell} in den rechten Vorhof.\n\nSie führt das Blut aus Beinen, Becken und Bauch zum Herzen.");
        yield return E("Portal_vein", "Pfortader", "Die Pfortader sammelt das nährstoffreiche Blut aus Magen, Darm, {Pancreas|Bauchspeicheldrüse} und {Spleen|Milz} und leitet es in die {Liver|Leber}.\n\nSo durchläuft alles, was der Darm aufnimmt, zuerst die Leber.");
        yield return E("Internal_jugular_vein", "Innere Drosselvene", "Die innere Drosselvene führt das Blut aus Gehirn, Gesicht und Hals ab. Sie zieht neben der {Common_carotid_artery|Halsschlagader} abwärts und vereint sich hinter dem {Clavicle|Schlüsselbein} mit der {Subclavian_vein|Schlüsselbeinvene}.");
        // Left and right share this article because the key has no side. The difference in length
        // is put into the last clause, "die linke ist deutlich länger", so the text holds for
        // either vein. The two tributaries named here describe the same junction in their own
        // articles.
        yield return E("Brachiocephalic_vein", "Arm-Kopf-Vene", "Die Arm-Kopf-Vene entsteht hinter dem Sternoklavikulargelenk aus {Internal_jugular_vein|innerer Drosselvene} und {Subclavian_vein|Schlüsselbeinvene}.\n\nBeide Arm-Kopf-Venen bilden die {Superior_vena_cava|obere Hohlvene}; die linke ist deutlich länger.");
        yield return E("Subclavian_vein", "Schlüsselbeinvene", "Die Schlüsselbeinvene setzt die Achselvene fort und zieht vor dem vorderen Treppenmuskel unter dem {Clavicle|Schlüsselbein} zur {Brachiocephalic_vein|Arm-Kopf-Vene}.\n\nSie wird oft für zentrale Venenkatheter genutzt.");
        // This vein and Basilic_vein keep their Latin names as titles, where the other veins have
        // German ones. The two articles are worded in parallel, thumb side here and little-finger
        // side there, so that they can be told apart. A change to one should be checked against
        // the other.
        yield return E("Cephalic_vein", "Vena cephalica", "Die Vena cephalica ist eine oberflächliche Hautvene auf der Daumenseite von Unter- und Oberarm. Sie zieht in der Furche zwischen {Deltoid|Deltamuskel} und {Pectoralis_major|großem Brustmuskel} in die Tiefe zur Achselvene.");
        yield return E("Basilic_vein", "Vena basilica", "Die Vena basilica ist eine oberflächliche Hautvene auf der Kleinfingerseite des Unterarms. Etwa in der Mitte des Oberarms tritt sie in die Tiefe und bildet mit den Oberarmvenen die Achselvene.");
        // The veins join at the fifth lumbar vertebra, whereas the Aorta article puts the division
        // of the artery at the fourth. Both levels are correct anatomy, so the two numbers must
        // not be brought into line with each other.
        yield return E("Common_iliac_vein", "Gemeinsame Beckenvene", "Die gemeinsame Beckenvene entsteht aus innerer und äußerer Beckenvene. Beide gemeinsamen Beckenvenen vereinen sich in Höhe des fünften Lendenwirbels zur {Inferior_vena_cava|unteren Hohlvene}.");
        yield return E("Femoral_vein", "Oberschenkelvene", "Die Oberschenkelvene begleitet die {Femoral_artery|Oberschenkelarterie} und führt das Blut aus dem Bein. In der Leiste nimmt sie die {Great_saphenous_vein|große Rosenvene} auf und setzt sich unter dem {Inguinal_ligament|Leistenband} als äußere Beckenvene fort.");
        yield return E("Great_saphenous_vein", "Große Rosenvene", "Die große Rosenvene ist die längste Vene des Körpers. Sie beginnt am Fußrücken vor dem Innenknöchel, zieht an der Innenseite von Unter- und Oberschenkel nach oben und mündet in der Leiste in die {Femoral_vein|Oberschenkelvene}.\n\nSie wird häufig für Bypass-Operationen entnommen.");

        // The central and peripheral nerves close the list. The articles on the cervical vertebrae
        // C3 to C7 refer to this key from a text built in a loop, so renaming it means changing
        // that template too, although it names no single vertebra in its source.
        yield return E("Spinal_cord", "Rückenmark", "Das Rückenmark ist der Teil des Zentralnervensystems im Wirbelkanal. Es reicht vom {Brainstem|Hirnstamm} bis etwa zum ersten oder zweiten Lendenwirbel.\n\nEs leitet Signale zwischen Gehirn und Körper und schaltet Reflexe; 31 Paare Spinalnerven gehen von ihm ab.");
        yield return E("Vagus_nerve", "Vagusnerv", "Der Vagusnerv ist der zehnte Hirnnerv und der längste. Er verlässt den {Brainstem|Hirnstamm}, zieht neben der {Common_carotid_artery|Halsschlagader} durch den Hals und versorgt Herz, Lungen und den Verdauungstrakt bis zum Dickdarm.\n\nEr ist der Hauptnerv des Parasympathikus.");
        yield return E("Phrenic_nerve", "Zwerchfellnerv", "Der Zwerchfellnerv entspringt den Halsnerven C3 bis C5 und zieht durch den Brustkorb zum {Diaphragm|Zwerchfell}, das er als einziger motorischer Nerv versorgt.");
        // Spinal nerves are written with C, T and L, matching the vertebra keys and titles, so the
        // first thoracic nerve is "T1" and not the "Th1" also common in German. The article refers
        // to three nerves of the arm as examples; Musculocutaneous_nerve, a further branch, is
        // left out of the sentence but has its own entry.
        yield return E("Brachial_plexus", "Armgeflecht", "Das Armgeflecht ist ein Nervengeflecht aus den vorderen Ästen der Spinalnerven C5 bis T1. Es zieht zwischen den Treppenmuskeln und unter dem {Clavicle|Schlüsselbein} in die Achselhöhle.\n\nAus ihm gehen alle Nerven des Arms hervor, etwa der {Median_nerve|Mittelarmnerv}, der {Ulnar_nerve|Ellennerv} und der {Radial_nerve|Speichennerv}.");
        yield return E("Musculocutaneous_nerve", "Muskel-Haut-Nerv", "Der Muskel-Haut-Nerv durchbohrt den Rabenschnabel-Oberarmmuskel und versorgt die Beugemuskeln des Oberarms, darunter den {Biceps_brachii|Bizeps}.\n\nSein Endast versorgt die Haut an der Außenseite des Unterarms.");
        yield return E("Median_nerve", "Mittelarmnerv", "Der Mittelarmnerv zieht mit der {Brachial_artery|Oberarmarterie} den Arm hinab und durch den Karpaltunnel zur Hand. Er versorgt die meisten Beuger des Unterarms und die Muskeln des Daumenballens.\n\nSeine Einengung im Karpaltunnel ist das Karpaltunnelsyndrom.");
        yield return E("Ulnar_nerve", "Ellennerv", "Der Ellennerv zieht hinter dem inneren Oberarmknorren vorbei, wo ein Stoß den Musikantenknochen kribbeln lässt. Er versorgt die meisten kleinen Handmuskeln und die Haut von Klein- und halbem Ringfinger.");
        yield return E("Radial_nerve", "Speichennerv", "Der Speichennerv windet sich in einer Rinne um den Schaft des {Humerus|Oberarmknochens}. Er versorgt alle Strecker von Ellenbogen, Handgelenk und Fingern, darunter den {Triceps_brachii|Trizeps}.\n\nSeine Schädigung führt zur Fallhand.");
        yield return E("Femoral_nerve", "Oberschenkelnerv", "Der Oberschenkelnerv entspringt den Lendennerven L2 bis L4 und zieht unter dem {Inguinal_ligament|Leistenband} zum Oberschenkel.\n\nEr versorgt den Quadrizeps, etwa den {Rectus_femoris|geraden Oberschenkelmuskel}, und die Haut an der Vorderseite des Oberschenkels.");
        // The division above the hollow of the knee is told three times: here with both branches
        // as references, and in Tibial_nerve and Common_fibular_nerve, which each refer back. A
        // change to the level or the names of the branches affects all three articles.
        yield return E("Sciatic_nerve", "Ischiasnerv", "Der Ischiasnerv ist der dickste und längste Nerv des Körpers. Er verlässt das Becken unter dem Birnenmuskel, zieht auf der Rückseite des Oberschenkels abwärts und teilt sich oberhalb der Kniekehle in den {Tibial_nerve|Schienbeinnerv} und den {Common_fibular_nerve|gemeinsamen Wadenbeinnerv}.");
        yield return E("Tibial_nerve", "Schienbeinnerv", "Der Schienbeinnerv ist der größere Endast des {Sciatic_nerve|Ischiasnervs}. Er zieht durch die Kniekehle und die tiefe Wade hinter den Innenknöchel zur Fußsohle.\n\nEr versorgt die Wadenmuskeln und die Muskeln der Fußsohle.");
        yield return E("Common_fibular_nerve", "Gemeinsamer Wadenbeinnerv", "Der gemeinsame Wadenbeinnerv zieht vom {Sciatic_nerve|Ischiasnerv} um den Hals des {Fibula|Wadenbeins}, wo er dicht unter der Haut verletzlich ist.\n\nSeine Äste versorgen die Fußheber, etwa den {Tibialis_anterior|vorderen Schienbeinmuskel}; seine Schädigung führt zum Fallfuß.");
    }

    /// <summary>
    /// Yields the 24 free vertebrae in order: C1 and C2 with texts of their own, then C3 to C7, T1
    /// to T12 and L1 to L5 from one template per region. Keys consist of "Vertebra_", the letter of
    /// the region and the number. Sacrum and coccyx, whose vertebrae are fused, are single entries
    /// in Structures().
    /// </summary>
    private static IEnumerable<Entry> Vertebrae()
    {
        // The atlas cannot use the template for the neck, which speaks of a small vertebral body:
        // it has neither a body nor a spinous process. It is also the target of a reference in the
        // Skull article, where it appears as "Atlas" without the "(C1)" of the title.
        yield return E("Vertebra_C1", "Atlas (C1)", "Der Atlas ist der erste Halswirbel. Er hat weder Körper noch Dornfortsatz: Er ist ein Knochenring, dessen obere Gelenkflächen den {Skull|Schädel} tragen und das Nicken erlauben.\n\nEr dreht sich um den Zahn des {Vertebra_C2|Axis}.");
        // Written out separately because of the dens, the peg around which the atlas turns. The
        // articles on C1 and C2 describe this joint from both sides and refer to each other. The
        // number in brackets in the title keeps the named vertebra in line with "Halswirbel C3"
        // and those after it.
        yield return E("Vertebra_C2", "Axis (C2)", "Der Axis ist der zweite Halswirbel. Sein zahnförmiger Fortsatz (Dens) ragt in den Ring des {Vertebra_C1|Atlas} und bildet die Achse, um die sich der Kopf dreht.");
        // Starts at 3 because C1 and C2 are already yielded above; starting lower would give their
        // keys a second time. The text still says "one of the seven" since it counts all neck
        // vertebrae, not the five made here. With n = 3 the key is Vertebra_C3 and the title
        // "Halswirbel C3".
        for (int n = 3; n <= 7; n++)
            yield return E("Vertebra_C" + n, "Halswirbel C" + n, "Der Halswirbel C" + n + " ist einer der sieben Wirbel des Halses. Halswirbel haben kleine Körper, ein großes dreieckiges Wirbelloch und in jedem Querfortsatz ein Loch für die Wirbelarterie.\n\nDurch sein Wirbelloch zieht das {Spinal_cord|Rückenmark}.");
        // The number goes into key, title, article and reference alike. For n = 4 the last
        // sentence contains {Rib_4|4. Rippe}, where the full stop is the German way of writing an
        // ordinal. The range 1 to 12 is the same as in Ribs(), so every reference built here finds
        // an entry, and that rib refers back to this vertebra. Changing one range without the
        // other would leave references with no target.
        for (int n = 1; n <= 12; n++)
            yield return E("Vertebra_T" + n, "Brustwirbel T" + n, "Der Brustwirbel T" + n + " ist einer der zwölf Wirbel der Brust. Brustwirbel haben herzförmige Körper, lange, nach unten geneigte Dornfortsätze und Gelenkflächen für die Rippen.\n\nDie {Rib_" + n + "|" + n + ". Rippe} ist mit ihm gelenkig verbunden.");
        // Five lumbar vertebrae, L1 to L5, differ only in their number. The reference to
        // Psoas_major is the same in each, and that article names the sides of the lumbar
        // vertebrae as the origin of the muscle. The phrase "one of the five" is fixed text and
        // does not follow the loop limit.
        for (int n = 1; n <= 5; n++)
            yield return E("Vertebra_L" + n, "Lendenwirbel L" + n, "Der Lendenwirbel L" + n + " ist einer der fünf Wirbel des unteren Rückens. Lendenwirbel haben die größten Wirbelkörper, weil sie das Gewicht des ganzen Oberkörpers tragen, und kurze, breite Dornfortsätze.\n\nAn ihren Seiten entspringt der {Psoas_major|große Lendenmuskel}.");
    }

    /// <summary>
    /// Yields one entry for each of the twelve ribs from a single sentence pattern. Only the number
    /// and the type of rib vary, so a correction to the wording reaches all twelve at once.
    /// Structures() places the result between sternum and clavicle.
    /// </summary>
    private static IEnumerable<Entry> Ribs()
    {
        // The counter is the anatomical number of the rib, from 1 to 12 inclusive, and is used
        // directly in the keys without an offset. Rib_1 is also referred to by name in
        // Structures(), and Rib_1 to Rib_12 are referred to by the thoracic vertebrae.
        for (int k = 1; k <= 12; k++)
        {
            // Chooses the type by upper limits tested in rising order: 1 to 7 are true ribs, 8 to
            // 10 false, 11 and 12 floating. So k = 7 takes the first text, k = 8 fails the first
            // test and passes the second, and k = 11 falls through to the last. Testing k <= 10
            // first would also catch the true ribs. Each text begins in lower case and has no
            // final full stop, because it is set into the middle of a sentence that supplies one.
            string kind = k <= 7 ? "eine echte Rippe: Ihr Rippenknorpel erreicht das Brustbein direkt"
                : k <= 10 ? "eine falsche Rippe: Ihr Rippenknorpel schließt sich dem Knorpel der Rippe darüber an"
                : "eine freie Rippe: Ihr vorderes Ende endet frei in der Muskulatur der Bauchwand";
            // For k = 9 the title is "9. Rippe", and the article opens with "Die 9. Rippe ist eine
            // falsche Rippe: …" and refers to {Vertebra_T9|Brustwirbel T9}. The same number serves
            // both keys because each rib is described with the thoracic vertebra of its own
            // number. The closing sentence about the rib cage is the same for all twelve and
            // carries the references to Sternum and Lung.
            yield return E("Rib_" + k, k + ". Rippe", "Die " + k + ". Rippe ist " + kind + ".\n\nHinten ist sie mit dem {Vertebra_T" + k + "|Brustwirbel T" + k + "} gelenkig verbunden. Mit den übrigen Rippen, dem {Sternum|Brustbein} und der Brustwirbelsäule bildet sie den Brustkorb, der die {Lung|Lungen} schützt und sich beim Atmen bewegt.");
        }
    }

    /// <summary>
    /// Maps English folder labels to German. The table is flat, so a label has one translation
    /// wherever it occurs, and "Anterior compartment" is rendered without naming a limb. Anatomical
    /// usage applies: "Arm" is the upper arm ("Oberarm") and "Leg" the lower leg ("Unterschenkel"),
    /// while whole limbs are "Upper limb" and "Lower limb". Words equal in both languages, such as
    /// "Hand", are listed too. Keys match exactly, including case; with the indexer syntax a
    /// repeated key silently replaces the earlier value instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["Head and neck"] = "Kopf und Hals",
        ["Skull"] = "Schädel",
        ["Back"] = "Rücken",
        ["Vertebral column"] = "Wirbelsäule",
        ["Cervical vertebrae"] = "Halswirbel",
        ["Thoracic vertebrae"] = "Brustwirbel",
        ["Lumbar vertebrae"] = "Lendenwirbel",
        ["Sacrum and coccyx"] = "Kreuzbein und Steißbein",
        ["Thorax"] = "Brust",
        ["Rib cage"] = "Brustkorb",
        ["Ribs"] = "Rippen",
        ["Upper limb"] = "Obere Extremität",
        ["Shoulder girdle"] = "Schultergürtel",
        ["Arm"] = "Oberarm",
        ["Forearm"] = "Unterarm",
        ["Hand"] = "Hand",
        ["Pelvis"] = "Becken",
        ["Pelvic girdle"] = "Beckengürtel",
        ["Lower limb"] = "Untere Extremität",
        ["Thigh"] = "Oberschenkel",
        ["Knee"] = "Knie",
        ["Leg"] = "Unterschenkel",
        ["Foot"] = "Fuß",
        ["Groin"] = "Leiste",
        ["Hip joint"] = "Hüftgelenk",
        ["Attachments"] = "Muskelursprünge und -ansätze",
        ["Clavicle"] = "Schlüsselbein",
        ["Humerus"] = "Oberarmknochen",
        ["Scapula"] = "Schulterblatt",
        ["Radius"] = "Speiche",
        ["Ulna"] = "Elle",
        ["Hip bone"] = "Hüftbein",
        ["Tibia"] = "Schienbein",
        ["Femur"] = "Oberschenkelknochen",
        ["Calcaneus"] = "Fersenbein",
        ["Muscles of mastication"] = "Kaumuskeln",
        ["Neck"] = "Hals",
        ["Back muscles"] = "Rückenmuskeln",
        ["Chest wall"] = "Brustwand",
        ["Abdomen"] = "Bauch",
        ["Abdominal wall"] = "Bauchwand",
        ["Shoulder"] = "Schulter",
        ["Gluteal region"] = "Gesäßregion",
        ["Anterior compartment"] = "Vordere Muskelloge",
        ["Medial compartment"] = "Mediale Muskelloge",
        ["Posterior compartment"] = "Hintere Muskelloge",
        ["Bony landmarks"] = "Knochenpunkte",
        ["Lateral compartment"] = "Laterale Muskelloge",
        ["Posterior abdominal wall"] = "Hintere Bauchwand",
        ["Diaphragm"] = "Zwerchfell",
        ["Cranial cavity"] = "Schädelhöhle",
        ["Mediastinum"] = "Mediastinum",
        ["Pleural cavities"] = "Pleurahöhlen",
        ["Airways"] = "Atemwege",
        ["Upper abdomen"] = "Oberbauch",
        ["Lower abdomen"] = "Unterbauch",
        ["Retroperitoneum"] = "Retroperitonealraum",
        ["Pelvic cavity"] = "Beckenhöhle",
        ["Great vessels"] = "Große Gefäße",
        ["Neck vessels"] = "Halsgefäße",
        ["Arm vessels"] = "Oberarmgefäße",
        ["Forearm vessels"] = "Unterarmgefäße",
        ["Abdominal vessels"] = "Bauchgefäße",
        ["Pelvic vessels"] = "Beckengefäße",
        ["Thigh vessels"] = "Oberschenkelgefäße",
        ["Leg vessels"] = "Unterschenkelgefäße",
        ["Vertebral canal"] = "Wirbelkanal",
        ["Neck nerves"] = "Halsnerven",
        ["Thoracic nerves"] = "Brustnerven",
        ["Nerves of the upper limb"] = "Nerven der oberen Extremität",
        ["Nerves of the lower limb"] = "Nerven der unteren Extremität",
    };

    /// <summary>
    /// Categories are kept apart from Folders because the same English word may need another
    /// translation: "Attachments" is "Muskelansätze" here but "Muskelursprünge und -ansätze" as a
    /// folder. Merging the tables would lose one of the two. The labels are plurals or names of
    /// systems, whereas structure titles are mostly singular; "Heart" appears here as a category
    /// and also, with its own title, as a structure key.
    /// </summary>
    private static readonly Dictionary<string, string> Categories = new()
    {
        ["Bones"] = "Knochen",
        ["Ligaments"] = "Bänder",
        ["Attachments"] = "Muskelansätze",
        ["Muscles"] = "Muskeln",
        ["Brain"] = "Gehirn",
        ["Heart"] = "Herz",
        ["Respiratory system"] = "Atmungssystem",
        ["Digestive system"] = "Verdauungssystem",
        ["Urinary system"] = "Harnsystem",
        ["Lymph organs"] = "Lymphatische Organe",
        ["Endocrine glands"] = "Hormondrüsen",
        ["Arteries"] = "Arterien",
        ["Veins"] = "Venen",
        ["Nerves"] = "Nerven",
    };

    /// <summary>
    /// Names of the five scenes, again keyed by English text. "Muscles" and "Nerves" have the same
    /// translation as in Categories, but the tables are passed to Texts.Pack as separate arguments,
    /// so changing one does not change the other. Like the other tables, it must be initialised
    /// before Pack; a static field declared further down would still be null when Pack's
    /// initialiser reads it.
    /// </summary>
    private static readonly Dictionary<string, string> SceneNames = new()
    {
        ["Skeleton"] = "Skelett",
        ["Muscles"] = "Muskeln",
        ["Organs"] = "Organe",
        ["Vessels"] = "Gefäße",
        ["Nerves"] = "Nerven",
    };

    /// <summary>
    /// Interface texts by key. Keys are case-sensitive and both "Lb_" and "lb_" occur, so tidying
    /// the spelling creates a different key. Leading and trailing spaces and \n belong to the
    /// values: Ms_invalidBookmark ends in a space and Ms_invalidBookmark2 begins with one, leaving
    /// room for a word between the halves. Some texts depend on each other: Ms_HiddenObject quotes
    /// the button Nm_Examine, and the code length of 8 is stated in Lb_DownloadCode,
    /// Lb_DownloadCodeLength and Ms_EnterCode. Bracket tags such as those in Ms_defaultText must be
    /// kept as they are.
    /// </summary>
    private static readonly Dictionary<string, string> Ui = new()
    {
        ["Nm_OK"] = "OK",
        ["Nm_Overwrite"] = "ÜBERSCHREIBEN?",
        ["Nm_RemoveQ"] = "ENTFERNEN?",
        ["Nm_Remove"] = "ENTFERNEN",
        ["Nm_Edit"] = "BEARBEITEN",
        ["Nm_EditQ"] = "OHNE SPEICHERN\nBEENDEN?\n",
        ["Nm_Confirm"] = "BESTÄTIGEN",
        ["Nm_Cancel"] = "ABBRECHEN",
        ["Nm_Done"] = "FERTIG",
        ["Nm_userInformation"] = "Benutzerinformationen",
        ["Nm_flip"] = "LINKS/RECHTS SPIEGELN",
        ["Nm_flop"] = "OBEN/UNTEN SPIEGELN",
        ["Nm_Examine"] = "UNTERSUCHEN",
        ["Nm_Inspect"] = "BETRACHTEN",
        ["Nm_Context"] = "UMGEBUNG",
        ["Nm_AllSolid"] = "ALLE DECKEND",
        ["Nm_Ghost"] = "TRANSPARENT",
        ["Nm_Opaque"] = "DECKEND",
        ["Nm_Hide"] = "AUSBLENDEN",
        ["Nm_Show"] = "EINBLENDEN",
        ["Nm_Home"] = "ZENTRIEREN",
        ["Nm_HomeAll"] = "ÜBERSICHT",
        ["Nm_Single"] = "EINZELN",
        ["Nm_Multi"] = "MEHRERE",
        ["Nm_Clear"] = "LEEREN",
        ["Nm_Scenes"] = "SZENEN",
        ["Nm_Groups"] = "GRUPPEN",
        ["Nm_Cameras"] = "KAMERAS",
        ["Nm_AddVisible"] = "SICHTBARE HINZUFÜGEN",
        ["Nm_AddSelected"] = "AUSGEWÄHLTE HINZUFÜGEN",
        ["Nm_BackgroundColor"] = "HINTERGRUNDFARBE",
        ["Nm_TextSize"] = "TEXTGRÖSSE",
        ["Nm_HomeOnSelect"] = "BEI AUSWAHL ZENTRIEREN",
        ["Nm_HomeInspectContext"] = "BEI BETRACHTEN/UMGEBUNG ZENTRIEREN",
        ["Nm_HomeOnSelectInSlide"] = "BEI AUSWAHL IN FOLIEN ZENTRIEREN",
        ["Nm_AddToFavs"] = "ZU FAVORITEN HINZUFÜGEN",
        ["Nm_SaveSlideImage"] = "FOLIENBILD SPEICHERN",
        ["Nm_SaveModelImage"] = "MODELLBILD SPEICHERN",
        ["Nm_RelatedMedia"] = "ZUGEHÖRIGE MEDIEN",
        ["Nm_FavouritesScenes"] = "Favoriten-Szenen",
        ["Nm_Reset"] = "ZURÜCKSETZEN",
        ["Nm_Layers"] = "Schichten",
        ["Nm_HideDissections"] = "PRÄPARATBILDER AUSBLENDEN",
        ["Nm_RotateLeft"] = "Nach links drehen",
        ["Nm_RotateRight"] = "Nach rechts drehen",
        ["Nm_RotateDown"] = "Nach unten drehen",
        ["Nm_RotateUp"] = "Nach oben drehen",
        ["Nm_AlignRight"] = "Rechts ausrichten",
        ["Nm_AlignLeft"] = "Links ausrichten",
        ["Nm_ZoomIn"] = "Vergrößern",
        ["Nm_ZoomOut"] = "Verkleinern",
        ["Nm_PanLeft"] = "Nach links verschieben",
        ["Nm_PanRight"] = "Nach rechts verschieben",
        ["Nm_PanDown"] = "Nach unten verschieben",
        ["Nm_PanUp"] = "Nach oben verschieben",
        ["Nm_PanDownLeft"] = "Nach links unten verschieben",
        ["Nm_PanDownRight"] = "Nach rechts unten verschieben",
        ["Nm_PanUpLeft"] = "Nach links oben verschieben",
        ["Nm_PanUpRight"] = "Nach rechts oben verschieben",
        ["Lb_SearchPrompt "] = "Suchbegriff eingeben",
        ["Lb_ShowTitle"] = "STRUKTURNAMEN ANZEIGEN",
        ["Lb_ShowGimbal"] = "ORIENTIERUNGSWÜRFEL",
        ["Lb_ColorPicker"] = "HERVORHEBUNGSFARBE",
        ["Lb_OutlineMode"] = "NUR UMRISSE",
        ["Lb_CadaverMode"] = "PRÄPARATFARBEN",
        ["Lb_ShowWalls"] = "WÄNDE ANZEIGEN",
        ["Lb_DownloadCode"] = "Geben Sie oben Ihren 8-stelligen Zugangscode ein",
        ["Lb_DownloadCodeLength"] = "Der Zugangscode muss 8 Zeichen lang sein",
        ["Lb_defaultImageNamePrompt"] = "Bildnamen eingeben",
        ["Lb_defaultFavouritesNamePrompt"] = "Namen eingeben",
        ["Lb_defaultFavouritesName"] = "Unbenannt",
        ["Lb_Loading"] = "Wird geladen",
        ["Lb_SaveImageAs"] = "BILD SPEICHERN UNTER",
        ["Lb_ConfirmClear"] = "LEEREN BESTÄTIGEN",
        ["Lb_ShareLinkAs"] = "LINK TEILEN ALS",
        ["Lb_CloseQS"] = "Kurzanleitung schließen",
        ["Lb_StartApp"] = "Starten",
        ["Lb_Version"] = "Version",
        ["Lb_ShowAtStartup"] = "Beim Start anzeigen",
        ["Lb_NoResultsFound"] = "Keine Ergebnisse gefunden",
        ["Lb_EnterAccessCode"] = "Zugangscode eingeben",
        ["Lb_UIscale"] = "UI-GRÖSSE",
        ["Lb_ZoomSpeed"] = "ZOOMGESCHWINDIGKEIT",
        ["Lb_ResetFavs"] = "FAVORITEN ZURÜCKSETZEN",
        ["Lb_ARsetting"] = "AR-AUSRICHTUNG",
        ["Lb_ARupright"] = "AUFRECHT",
        ["Lb_ARsupine"] = "RÜCKENLAGE",
        ["Lb_ARprone"] = "BAUCHLAGE",
        ["Lb_EnableAR"] = "AR AKTIVIEREN",
        ["lb_ImageSavedToAlbum"] = "Bild im Fotoalbum gespeichert",
        ["lb_ImageSaveFailed"] = "Bild konnte nicht gespeichert werden",
        ["Lb_transparentPngs"] = "BILDER AUF WEISS SPEICHERN",
        ["Lb_DefaultSceneTextLabel"] = "Zum Bearbeiten tippen, zum Verschieben gedrückt halten und ziehen",
        ["lb_ImageSaveNotSupported"] = "Ihr Gerät erlaubt leider kein Speichern in der Bildergalerie. Das Bild wurde im Datenordner der Anwendung abgelegt ",
        ["Ms_defaultText"] = "[F Bold]Willkommen bei Quorvex' 3D Strovane Anatomie des Menschen[F Arial]\n\nTippen Sie im 3D-Modell auf eine anatomische Struktur, um hier ihren Text anzuzeigen.\n\n",
        ["Ms_bookmarkExists"] = "Favorit überschreiben?",
        ["Ms_Load"] = "Wird geladen",
        ["Ms_FetchCode"] = "Zugangscode wird abgerufen",
        ["Ms_invalidBookmark"] = "Das Lesezeichen, das Sie laden möchten, wurde für einen anderen Titel erstellt.\n Bitte laden Sie ",
        ["Ms_invalidBookmark2"] = " und versuchen Sie es erneut\n",
        ["Ms_invalidBookmark3"] = "Der eingegebene Code wurde nicht erkannt. Bitte prüfen Sie den Code und versuchen Sie es erneut\n",
        ["Ms_invalidBookmark4"] = "Für dieses Produkt und diese Anmeldung gibt es keine exportierten Lesezeichen\n",
        ["Ms_PleaseWaitWeblink"] = "Bitte warten Sie, während wir einen Link für Sie erstellen",
        ["Ms_Antialiasing"] = "WARNUNG:\n1. Hochauflösende Standbilder speichern KEINE Beschriftungen oder Zeichnungen.\n\n2. Manche Grafikkarten unterstützen keine Kantenglättung bei\nhochauflösenden Standbildern. Schlägt das Speichern fehl, schalten Sie die Kantenglättung aus.\n",
        ["Ms_HiddenObject"] = "Die gesuchte Struktur ist leider verdeckt.\nSie ist hervorgehoben, liegt aber hinter einem anderen Objekt.\nBitte verwenden Sie die Schaltfläche „Untersuchen“, um die Struktur anzuzeigen.",
        ["Ms_NotAvailableInThisRegion"] = "In dieser Region nicht verfügbar.\n\nEs erscheint jedoch in",
        ["Ms_ShareRetrievalErrorIpad"] = "Beim Abrufen Ihrer Freigabe-URL ist ein Problem aufgetreten.\nBitte prüfen Sie Ihre Internetverbindung und versuchen Sie es erneut.\nWenn das Problem weiterhin besteht, wenden Sie sich an den technischen Support",
        ["Ms_StorageSpaceFull"] = "Der Speicherplatz für Favoriten ist voll,\nbitte löschen Sie einige, um fortzufahren",
        ["Ms_FailedToConnect"] = "Keine Verbindung zum Internet. Bitte prüfen Sie Ihre Verbindung und versuchen Sie es erneut",
        ["Ms_NoFavToRemove"] = "Keine Favoriten zum Entfernen vorhanden",
        ["Ms_FavsExported"] = "Ihre Favoriten wurden exportiert. Mit der Schaltfläche „Alle importieren“ laden Sie sie auf einem anderen Computer",
        ["Ms_FavsExportedMulti"] = "Ihre Favoriten wurden exportiert. Notieren Sie diesen Zugangscode, um sie wieder zu importieren (Groß-/Kleinschreibung beachten): ",
        ["Ms_ExportFailed"] = "Leider ist etwas schiefgegangen. Bitte prüfen Sie, ob Sie noch angemeldet sind, und versuchen Sie es erneut.\nWenn das Problem weiterhin besteht, wenden Sie sich an den Support.",
        ["Ms_ClearAllMarkup"] = "Alle Markierungen löschen?",
        ["Ms_EnterCode"] = "BITTE GEBEN SIE DEN 8-STELLIGEN FREIGABECODE EIN",
        ["Ms_ServerIsBusy"] = "Der Server antwortet sehr langsam und ist möglicherweise gerade ausgelastet.\nBitte versuchen Sie es später erneut",
        ["Ms_BookmarkHasAttachments"] = "Der Favorit, den Sie öffnen möchten, enthält Anhänge, die in der iPad-App nicht angezeigt werden können.\nBitte verwenden Sie die Desktop-Version, um diesen Favoriten vollständig zu sehen.",
        ["Ms_CopiedToPasteBoard"] = "Die URL wurde in die Zwischenablage kopiert",
        ["Ms_GroupNotInScene"] = "WARNUNG: Sie fügen der Ansicht Strukturen hinzu, die nicht zur aktuellen Galerieszene gehören,\ndiese erscheinen weder in der Suche noch im Inhaltsverzeichnis.",
        ["Ms_RestartToTakeEffect"] = "Möglicherweise ist ein Neustart erforderlich, damit die Änderung wirksam wird",
        ["Ms_RestartIsRequired"] = "Ein Neustart ist erforderlich, damit die Änderung wirksam wird",
        ["Ms_FavsReset"] = "Favoriten zurückgesetzt",
        ["Ms_InstallAR"] = "Bitte installieren Sie ARCore von Google über den\nPlay Store und starten Sie diese App vollständig neu.\nHinweis: Noch unterstützen nicht alle Telefone diese Funktion.",
    };

    // Last: the tables above must be initialised before the pack is built from them.
    public static readonly LanguagePack Pack = Texts.Pack("german", "{0} (links)", "{0} (rechts)", Structures(), Folders, Categories, Ui,
        "3D Strovane Anatomie des Menschen", SceneNames);
}
