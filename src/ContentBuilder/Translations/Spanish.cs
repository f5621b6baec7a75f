/*
 * Supplies the Spanish wording of the anatomy content and of the user interface as one
 * LanguagePack. Structures() lazily yields the structure entries and draws the numbered vertebrae
 * and ribs from Vertebrae() and Ribs(), which build their texts in loops and share the Ordinals
 * table. Four dictionaries translate folder labels, category labels, scene names and interface
 * texts. The Pack field hands the iterator and the dictionaries to Texts.Pack during static
 * initialisation, so the order of the fields in the class matters. Keys and link targets are plain
 * strings, so the compiler does not notice a misspelt one.
 */
using static Strovane.ContentBuilder.Translations.Texts;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// Spanish texts. Structure names and articles are keyed by the name without side and get the side
/// from the side forms; folder and category labels are keyed by their English text, UI texts by key.
/// </summary>
public static class Spanish
{
    /// <summary>
    /// Being an iterator, it runs none of its body when called; entries are built while the caller
    /// enumerates, and a second enumeration would build them again. Each E call takes the key, the
    /// display name and the article, in that order. Inside an article a double line break parts
    /// paragraphs, and {Key|label} holds the key of another entry before the bar and the Spanish
    /// words of the sentence after it. Translate the label freely, but keep the part before the bar
    /// equal to the first argument of the entry it names.
    /// </summary>
    private static IEnumerable<Entry> Structures()
    {
        // A link label need not repeat the title of its target. The key Vertebra_C1 has the title
        // "Atlas (C1)", while the label here is "atlas", in lower case and without the code.
        // Labels follow the grammar of their sentence, so they cannot be used to look an entry up;
        // the part before the bar has to do that.
        yield return E("Skull", "Cráneo", "El cráneo es el armazón óseo de la cabeza. Su bóveda encierra y protege el {Cerebrum|cerebro}, y su parte facial aloja las órbitas, la cavidad nasal y los dientes superiores.\n\nDescansa sobre el {Vertebra_C1|atlas} y se une a la {Mandible|mandíbula} por las dos articulaciones temporomandibulares.");
        // Skull and Mandible link to each other, and many other pairs do the same. Such circles
        // need no care here, because a link is just text inside an article: building one entry
        // does not require the other to have been yielded, so an entry can be moved without
        // checking who links to it.
        yield return E("Mandible", "Mandíbula", "La mandíbula es el hueso más grande y fuerte de la cara y el único hueso móvil del {Skull|cráneo}. Su cuerpo en herradura lleva los dientes inferiores; sus dos ramas suben hasta las articulaciones temporomandibulares.\n\nLos músculos {Masseter|masetero} y {Temporalis|temporal} cierran la boca.");
        // An iterator has no statement that yields a whole sequence, so the inner one is walked
        // and its entries are passed on one by one. This puts 24 vertebrae between the mandible
        // and the sacrum: 2 written out, 5 cervical, 12 thoracic and 5 lumbar from the loops.
        foreach (var e in Vertebrae()) yield return e;
        // The spinal column goes on with one entry for five fused vertebrae. There are no keys for
        // single sacral levels, since the loops in Vertebrae() end at L5, so a link to any part of
        // this bone has to use Sacrum.
        yield return E("Sacrum", "Sacro", "El sacro es un hueso triangular formado por cinco vértebras sacras fusionadas. Forma la pared posterior de la pelvis y se articula con los dos {Hip_bone|huesos coxales} en las articulaciones sacroilíacas, transmitiendo el peso del tronco a los miembros inferiores.");
        yield return E("Coccyx", "Cóccix", "El cóccix es la pequeña porción final de la columna vertebral, formada por tres a cinco vértebras rudimentarias fusionadas bajo el {Sacrum|sacro}.\n\nEn él se insertan el glúteo mayor, músculos del suelo pélvico y ligamentos.");
        // The label speaks of the first seven ribs, but there is no key for a group of ribs, so
        // the link names Rib_1; Serratus_anterior does the same for its eight or nine. The number
        // seven has to agree with the limit k <= 7 in Ribs(), which describes those ribs as joined
        // directly to the sternum.
        yield return E("Sternum", "Esternón", "El esternón es un hueso plano en la parte anterior del tórax. Tiene tres partes: el manubrio, el cuerpo y la pequeña apófisis xifoides.\n\nSe unen a él las {Clavicle|clavículas} y los cartílagos costales de las siete primeras {Rib_1|costillas}; protege el {Heart|corazón} por delante.");
        // Passes on Rib_1 to Rib_12. Ribs() reads the Ordinals table, but by now the thoracic loop
        // in Vertebrae() has read it too, so a table that is missing or too short would already
        // have stopped the enumeration at the vertebrae, before this point is reached.
        foreach (var e in Ribs()) yield return e;
        yield return E("Clavicle", "Clavícula", "La clavícula es un hueso largo en forma de S, situado horizontalmente en la base del cuello. Mantiene el hombro separado del tronco y se articula con el {Sternum|esternón} y con la {Scapula|escápula}.\n\nEs uno de los huesos que se fracturan con más frecuencia.");
        // Several bones have two Spanish names. The title carries one, and the article gives the
        // other once in brackets: omóplato here, ulna for cúbito, fíbula for peroné, talus for
        // astrágalo. Folders repeats the title's choice for Scapula and Ulna, and link labels
        // elsewhere use it as well, so a change of preferred name has to be made in titles, labels
        // and folders together.
        yield return E("Scapula", "Escápula", "La escápula (omóplato) es un hueso plano y triangular en la parte posterior del tórax. Su espina termina en el acromion, y su cavidad glenoidea forma la articulación del hombro con la cabeza del {Humerus|húmero}.\n\nEn ella se insertan muchos músculos, entre ellos el {Trapezius|trapecio} y el {Deltoid|deltoides}.");
        yield return E("Humerus", "Húmero", "El húmero es el hueso largo del brazo. Su cabeza redondeada encaja en la cavidad glenoidea de la {Scapula|escápula}; en el codo, su tróclea y su cóndilo se articulan con el {Ulna|cúbito} y el {Radius|radio}.\n\nEl {Radial_nerve|nervio radial} rodea su diáfisis por el surco del nervio radial.");
        yield return E("Radius", "Radio", "El radio es el hueso lateral del antebrazo, del lado del pulgar. Su cabeza en forma de disco gira contra el {Ulna|cúbito} al rotar el antebrazo, y su extremo inferior forma la mayor parte de la muñeca con los {Carpal_bones|huesos del carpo}.\n\nLa fractura de su extremo inferior es la fractura de Colles.");
        // The adjective that goes with cúbito is cubital. That is why Ulnar_artery, Ulnar_nerve
        // and Flexor_carpi_ulnaris have Spanish names that do not resemble their keys. Search by
        // key when looking for these entries, and keep cubital in all three if one is reworded.
        yield return E("Ulna", "Cúbito", "El cúbito (ulna) es el hueso medial del antebrazo, del lado del meñique. Su extremo superior en gancho, el olécranon, forma la punta del codo y abraza la tróclea del {Humerus|húmero}.\n\nEl radio gira a su alrededor en la pronación y la supinación.");
        // Two rows of four make up the eight bones. Trapecio is the wrist bone here, not the back
        // muscle, which has the same name in Spanish; the word therefore stands without a link, as
        // the key Trapezius would lead to the muscle. None of the eight has a key of its own, so
        // single ones, such as the pisiforme in Flexor_carpi_ulnaris, are mentioned as plain
        // words.
        yield return E("Carpal_bones", "Huesos del carpo", "Los ocho huesos del carpo forman la muñeca en dos filas: escafoides, semilunar, piramidal y pisiforme arriba; trapecio, trapezoide, grande y ganchoso abajo.\n\nUnen el {Radius|radio} con los {Metacarpals|metacarpianos}.");
        // One plural key covers all five bones, yet some texts need a single one. The label then
        // goes into the singular while the key stays plural, as in {Metacarpals|metacarpiano} for
        // the fifth bone under Flexor_carpi_ulnaris. Metatarsals and both phalanx keys are plural
        // in the same way.
        yield return E("Metacarpals", "Huesos metacarpianos", "Los cinco metacarpianos forman el esqueleto de la palma. Cada uno tiene una base en la muñeca, un cuerpo y una cabeza que forma un nudillo con la primera {Phalanges_hand|falange} de su dedo.\n\nEl primer metacarpiano, el del pulgar, es el más corto y el más móvil.");
        // The count is four fingers with three bones each plus two in the thumb: 4 × 3 + 2 = 14.
        // The foot reaches the same 14 with two in the big toe and three in each of the other
        // four, so the words "de la mano" and "del pie" in the titles are what tells the two
        // entries apart for a reader.
        yield return E("Phalanges_hand", "Falanges de la mano", "Las catorce falanges son los huesos de los dedos: tres en cada dedo (proximal, media y distal) y dos en el pulgar.\n\nLas articulaciones entre ellas son bisagras que flexionan y extienden los dedos.");
        yield return E("Hip_bone", "Hueso coxal", "El hueso coxal se forma por la fusión, en la adolescencia, de tres huesos: el ilion arriba, el isquion detrás y abajo, y el pubis delante. Se unen en el acetábulo, la cavidad que recibe la cabeza del {Femur|fémur}.\n\nLos dos coxales y el {Sacrum|sacro} forman la pelvis ósea.");
        yield return E("Femur", "Fémur", "El fémur es el hueso más largo y fuerte del cuerpo. Su cabeza encaja en el acetábulo del {Hip_bone|hueso coxal}; su cuello y el trocánter mayor sostienen los músculos de la cadera; sus dos cóndilos forman la rodilla con la {Tibia|tibia} y la {Patella|rótula}.");
        yield return E("Patella", "Rótula", "La rótula es el mayor hueso sesamoideo del cuerpo. Está incluida en el tendón del cuádriceps delante de la rodilla y se desliza en el surco entre los cóndilos del {Femur|fémur}.\n\nMejora la palanca de los extensores de la rodilla; el {Patellar_ligament|ligamento rotuliano} la une a la {Tibia|tibia}.");
        yield return E("Tibia", "Tibia", "La tibia es el hueso mayor de la pierna y el que soporta el peso. Su meseta superior recibe los cóndilos del {Femur|fémur}; su extremo inferior forma el maléolo medial y el techo del tobillo sobre el {Talus|astrágalo}.\n\nSu borde anterior se palpa directamente bajo la piel.");
        // Terms built on this bone follow peroné and not the bracketed fíbula: nervio peroneo
        // común, músculo peroneo largo, and peroneo as the second name of the lateral knee
        // ligament. Their keys keep the stem fibular, as in Common_fibular_nerve and
        // Fibularis_longus, so the Spanish stem will not be found among the keys.
        yield return E("Fibula", "Peroné", "El peroné (fíbula) es el hueso delgado y lateral de la pierna. Soporta poco peso pero da inserción a músculos; su extremo inferior forma el maléolo lateral, que estabiliza el {Talus|astrágalo}.\n\nEl {Common_fibular_nerve|nervio peroneo común} rodea su cuello.");
        yield return E("Talus", "Astrágalo", "El astrágalo (talus) es el hueso del tarso que forma el tobillo con la {Tibia|tibia} y el {Fibula|peroné}. Transmite el peso del cuerpo al {Calcaneus|calcáneo} y a la parte delantera del pie.\n\nNingún músculo se inserta en él.");
        yield return E("Calcaneus", "Calcáneo", "El calcáneo es el mayor hueso del tarso. Se sitúa bajo el {Talus|astrágalo} y forma el talón, que recibe el peso del cuerpo en cada paso.\n\nEl tendón calcáneo del {Gastrocnemius|gastrocnemio} y el {Soleus|sóleo} se inserta en su cara posterior.");
        yield return E("Navicular", "Hueso navicular", "El navicular es un hueso del tarso en forma de barca, en el lado medial del pie, entre la cabeza del {Talus|astrágalo} y los tres {Cuneiforms|cuneiformes}.\n\nEs la clave del arco longitudinal medial.");
        yield return E("Cuboid", "Hueso cuboides", "El cuboides es el hueso lateral del tarso, delante del {Calcaneus|calcáneo}. El cuarto y el quinto {Metatarsals|metatarsianos} se articulan con su cara anterior.\n\nUn surco de su cara inferior guía el tendón del peroneo largo.");
        yield return E("Cuneiforms", "Huesos cuneiformes", "Los tres cuneiformes (medial, intermedio y lateral) se sitúan entre el {Navicular|navicular} y los tres primeros {Metatarsals|metatarsianos}.\n\nSu forma de cuña construye el arco transversal del pie.");
        yield return E("Metatarsals", "Huesos metatarsianos", "Los cinco metatarsianos forman la parte media del pie. Sus cabezas forman la planta anterior y soportan gran parte del peso al ponerse de puntillas.\n\nEl primer metatarsiano, el del dedo gordo, es el más corto y grueso.");
        yield return E("Phalanges_foot", "Falanges del pie", "Las catorce falanges del pie son los huesos de los dedos: dos en el dedo gordo y tres en cada uno de los demás.\n\nSon más cortas que las de la mano y ayudan al equilibrio y al impulso al caminar.");

        // The ligaments start here, after the bones. Three articles tell of the same chain, in
        // which the quadriceps pulls through the patella and this ligament on the tibia: Patella,
        // this one and Att_Insertion_Rectus_femoris. If one of them is reworded, compare the other
        // two so that they still describe one course.
        yield return E("Patellar_ligament", "Ligamento rotuliano", "El ligamento rotuliano es una banda plana y fuerte que va del vértice de la {Patella|rótula} a la tuberosidad de la tibia. Continúa el tendón del cuádriceps y transmite la tracción del {Rectus_femoris|recto femoral} y los vastos a la {Tibia|tibia}.\n\nGolpearlo provoca el reflejo rotuliano.");
        // The key does not say which joint is meant, so the title adds "de la rodilla"; other
        // joints, such as the elbow, have collateral ligaments too. The next entry follows the
        // same pattern, and the bracketed second names, tibial and peroneo, tell which bone of the
        // leg each ligament reaches.
        yield return E("Medial_collateral_ligament", "Ligamento colateral medial de la rodilla", "El ligamento colateral medial (tibial) es una banda ancha y plana en la cara interna de la rodilla, del epicóndilo medial del {Femur|fémur} a la {Tibia|tibia}.\n\nImpide que la rodilla se abra por dentro y a menudo se lesiona junto con el menisco medial.");
        yield return E("Lateral_collateral_ligament", "Ligamento colateral lateral de la rodilla", "El ligamento colateral lateral (peroneo) es un cordón redondeado en la cara externa de la rodilla, del epicóndilo lateral del {Femur|fémur} a la cabeza del {Fibula|peroné}.\n\nEstabiliza la rodilla frente a fuerzas que vienen del lado interno.");
        // This entry and External_oblique refer to each other, because the ligament is the lower
        // edge of that muscle's aponeurosis. In the second paragraph the label "vasos femorales"
        // covers artery and vein, but a link can name one key only, so it points to
        // Femoral_artery; Femoral_vein links back to this ligament from its own article.
        yield return E("Inguinal_ligament", "Ligamento inguinal", "El ligamento inguinal va de la espina ilíaca anterosuperior del {Hip_bone|hueso coxal} al tubérculo del pubis. Es el borde inferior replegado de la aponeurosis del {External_oblique|oblicuo externo}.\n\nLos {Femoral_artery|vasos femorales} y el {Femoral_nerve|nervio femoral} pasan bajo él hacia el muslo.");
        yield return E("Iliofemoral_ligament", "Ligamento iliofemoral", "El ligamento iliofemoral, en forma de Y invertida, refuerza la parte anterior de la cadera, del ilion a la línea intertrocantérea del {Femur|fémur}.\n\nEs el ligamento más fuerte del cuerpo e impide la hiperextensión de la cadera.");
        yield return E("Anterior_longitudinal_ligament", "Ligamento longitudinal anterior", "El ligamento longitudinal anterior es una banda ancha que recorre la cara anterior de los cuerpos vertebrales, desde la base del {Skull|cráneo} hasta el {Sacrum|sacro}.\n\nUne vértebras y discos y limita la extensión de la columna.");

        // Attachment keys are built as Att_, then Insertion_ or Origin_, then the key of the
        // muscle. Att_Insertion_Sternocleidomastoid thus belongs to Sternocleidomastoid, and the
        // article links to that muscle. A renamed muscle key would leave the two out of step,
        // since nothing in this class derives one from the other. No article here links to an Att_
        // key, so the links lead from attachments to muscles and bones and not back.
        yield return E("Att_Insertion_Sternocleidomastoid", "Inserción del músculo esternocleidomastoideo", "El {Sternocleidomastoid|esternocleidomastoideo} se inserta aquí en la apófisis mastoides del hueso temporal, detrás de la oreja, y en la parte lateral de la línea nucal superior. Sus dos cabezas nacen del {Sternum|esternón} y de la {Clavicle|clavícula}.");
        // The key says Origin_Deltoid, but the title narrows it to the clavicular part. The
        // article therefore describes that part first and mentions the acromion and the scapular
        // spine as the source of the rest. Att_Origin_Biceps_brachii is handled alike: the short
        // head is in the title, and the long head is given its place in the last clause.
        yield return E("Att_Origin_Deltoid", "Origen del músculo deltoides (porción clavicular)", "La porción clavicular del {Deltoid|deltoides} nace de la cara anterior del tercio lateral de la {Clavicle|clavícula}; el resto del músculo nace del acromion y de la espina de la {Scapula|escápula}.");
        yield return E("Att_Insertion_Deltoid", "Inserción del músculo deltoides", "El {Deltoid|deltoides} se inserta en la tuberosidad deltoidea, una zona rugosa de la cara lateral de la diáfisis del {Humerus|húmero}, a mitad del brazo.");
        yield return E("Att_Origin_Biceps_brachii", "Origen del músculo bíceps braquial (cabeza corta)", "La cabeza corta del {Biceps_brachii|bíceps braquial} nace de la punta de la apófisis coracoides de la {Scapula|escápula}; la cabeza larga, del tubérculo supraglenoideo.");
        yield return E("Att_Insertion_Biceps_brachii", "Inserción del músculo bíceps braquial", "El {Biceps_brachii|bíceps braquial} se inserta en la tuberosidad del {Radius|radio}, justo bajo el codo, lo que le permite flexionar el codo y girar la palma hacia arriba.");
        yield return E("Att_Insertion_Triceps_brachii", "Inserción del músculo tríceps braquial", "El {Triceps_brachii|tríceps braquial} se inserta en la cara superior del olécranon del {Ulna|cúbito}, en la punta del codo.");
        yield return E("Att_Origin_Rectus_femoris", "Origen del músculo recto femoral", "La cabeza recta del {Rectus_femoris|recto femoral} nace de la espina ilíaca anteroinferior del {Hip_bone|hueso coxal}; la cabeza refleja, justo por encima del acetábulo.");
        // The key names one muscle, while the title names the whole quadriceps, because its heads
        // share one tendon and end at the same spot. There is no separate insertion key for the
        // vasti; the article mentions them in plain words next to the link to Rectus_femoris.
        yield return E("Att_Insertion_Rectus_femoris", "Inserción del músculo cuádriceps femoral (tuberosidad tibial)", "El {Rectus_femoris|recto femoral} y los vastos se insertan, a través de la {Patella|rótula} y el {Patellar_ligament|ligamento rotuliano}, en la tuberosidad de la {Tibia|tibia}.");
        yield return E("Att_Insertion_Gluteus_maximus", "Inserción del músculo glúteo mayor", "Parte del {Gluteus_maximus|glúteo mayor} se inserta en la tuberosidad glútea, en la cara posterior de la parte alta del {Femur|fémur}; el resto se une a la cintilla iliotibial.");
        // Titled after the tendon and not after the muscle in the key, since Gastrocnemius and
        // Soleus end in the same tendon and Soleus has no Att_ key of its own. The everyday name
        // "de Aquiles" is given in this article; Calcaneus, Gastrocnemius and Soleus say tendón
        // calcáneo, so keep that term as the common one.
        yield return E("Att_Insertion_Gastrocnemius", "Inserción del tendón calcáneo", "El tendón calcáneo (de Aquiles) del {Gastrocnemius|gastrocnemio} y el {Soleus|sóleo} se inserta en la mitad de la cara posterior del {Calcaneus|calcáneo}.");

        // Keys with the Reg_ prefix stand for a landmark on a bone and not for a whole bone. The
        // bone is missing from the key, so each of these articles links to it: Hip_bone here,
        // Femur for the greater trochanter and Humerus for the medial epicondyle. No article links
        // to a Reg_ key; muscle texts that mention a trochanter or a crest use plain words.
        yield return E("Reg_Iliac_crest", "Cresta ilíaca", "La cresta ilíaca es el borde superior curvo del ilion, en el {Hip_bone|hueso coxal}, que se palpa en la cintura. Va de la espina ilíaca anterosuperior a la posterosuperior.\n\nEn ella se fijan los músculos abdominales, el {Latissimus_dorsi|dorsal ancho} y el {Erector_spinae|erector de la columna}; aquí se suele obtener médula ósea.");
        yield return E("Reg_Greater_trochanter", "Trocánter mayor", "El trocánter mayor es la gran prominencia ósea de la parte alta de la diáfisis del {Femur|fémur}, palpable en el lado de la cadera.\n\nEn él se insertan el {Gluteus_medius|glúteo medio} y otros músculos cortos de la cadera.");
        // The title adds "del húmero", which the key leaves out, because the femur has a medial
        // epicondyle as well and Medial_collateral_ligament speaks of that one. The nerve in the
        // groove behind it is described from its own side under Ulnar_nerve, so the two texts have
        // to agree on the place.
        yield return E("Reg_Medial_epicondyle", "Epicóndilo medial del húmero", "El epicóndilo medial es el saliente óseo del lado interno del extremo inferior del {Humerus|húmero}. De él nacen los flexores del antebrazo.\n\nPor un surco situado detrás pasa el {Ulnar_nerve|nervio cubital}.");

        // Muscle titles begin with "Músculo", with Diaphragm as the exception, since many of these
        // names are adjectives that would be unclear alone: "temporal" could also be the bone or
        // the artery. Running text and link labels drop the word and write "el temporal". A new
        // muscle should follow both habits, the long form in the title and the short one in
        // sentences.
        yield return E("Temporalis", "Músculo temporal", "El temporal es un músculo masticador en abanico que ocupa la fosa temporal. Se inserta en la apófisis coronoides de la {Mandible|mandíbula}, a la que eleva y retrae.");
        yield return E("Masseter", "Músculo masetero", "El masetero es un músculo masticador grueso y cuadrilátero que va del arco cigomático al ángulo de la {Mandible|mandíbula}.\n\nEleva la mandíbula y aprieta los dientes; se nota bajo la mejilla al morder.");
        yield return E("Sternocleidomastoid", "Músculo esternocleidomastoideo", "El esternocleidomastoideo cruza en diagonal el lado del cuello, del {Sternum|esternón} y la {Clavicle|clavícula} a la apófisis mastoides.\n\nAl contraerse uno solo, gira la cabeza hacia el lado opuesto; los dos juntos flexionan el cuello.");
        yield return E("Trapezius", "Músculo trapecio", "El trapecio es un músculo grande y plano de la nuca y la parte alta de la espalda. Va del occipital y las apófisis espinosas cervicales y torácicas a la {Clavicle|clavícula} y la {Scapula|escápula}.\n\nEleva, rota y estabiliza la escápula.");
        yield return E("Deltoid", "Músculo deltoides", "El deltoides da al hombro su contorno redondeado. Nace de la {Clavicle|clavícula}, el acromion y la espina de la escápula y se inserta en el {Humerus|húmero}.\n\nEs el principal abductor del brazo.");
        yield return E("Pectoralis_major", "Músculo pectoral mayor", "El pectoral mayor es un músculo potente en abanico de la pared anterior del tórax. Va de la {Clavicle|clavícula}, el {Sternum|esternón} y los cartílagos costales al {Humerus|húmero}.\n\nAcerca el brazo al tronco y lo gira hacia dentro.");
        yield return E("Latissimus_dorsi", "Músculo dorsal ancho", "El dorsal ancho es el músculo más extenso del cuerpo. Nace de la parte baja de la espalda y de la pelvis y se inserta en la cara anterior del {Humerus|húmero}.\n\nLleva el brazo hacia abajo y atrás, como al trepar o nadar.");
        yield return E("Serratus_anterior", "Músculo serrato anterior", "El serrato anterior nace con digitaciones de las ocho o nueve primeras {Rib_1|costillas} y se inserta en el borde medial de la {Scapula|escápula}.\n\nMantiene la escápula contra el tórax y la lleva hacia delante.");
        yield return E("Rectus_abdominis", "Músculo recto del abdomen", "El recto del abdomen baja a cada lado de la línea media, desde el {Sternum|esternón} y los cartílagos costales hasta el pubis. Unas intersecciones tendinosas lo dividen en los segmentos visibles de la tableta.\n\nFlexiona el tronco y aumenta la presión abdominal.");
        yield return E("External_oblique", "Músculo oblicuo externo del abdomen", "El oblicuo externo es el mayor y más superficial de los músculos anchos del abdomen. Sus fibras bajan hacia delante desde las costillas inferiores; su borde inferior forma el {Inguinal_ligament|ligamento inguinal}.\n\nFlexiona y rota el tronco.");
        // A crossroads entry: the nerve that supplies it and the three large structures that pass
        // through it are all linked. Phrenic_nerve, Oesophagus and Inferior_vena_cava link back,
        // whereas Aorta does not. The label "Diaphragm" also occurs in Folders; that is a separate
        // lookup, so a change of the Spanish name has to be made in both places.
        yield return E("Diaphragm", "Diafragma", "El diafragma es un tabique muscular en forma de cúpula que separa el tórax del abdomen. Es el principal músculo respiratorio: al contraerse desciende y hace entrar el aire en los {Lung|pulmones}.\n\nLo inerva el {Phrenic_nerve|nervio frénico}; lo atraviesan el {Oesophagus|esófago}, la {Aorta|aorta} y la {Inferior_vena_cava|vena cava inferior}.");
        yield return E("Erector_spinae", "Músculo erector de la columna", "El erector de la columna es un grupo de largos haces musculares a ambos lados de la columna, del {Sacrum|sacro} al occipital.\n\nEndereza la columna, mantiene la postura erguida e inclina el tronco hacia un lado.");
        yield return E("Psoas_major", "Músculo psoas mayor", "El psoas mayor nace de los lados de las vértebras lumbares y baja a través de la pelvis hasta el trocánter menor del {Femur|fémur}.\n\nEs el flexor más potente de la cadera.");
        yield return E("Biceps_brachii", "Músculo bíceps braquial", "El bíceps braquial ocupa la cara anterior del brazo. Sus dos cabezas nacen de la {Scapula|escápula} y su tendón se inserta en el {Radius|radio}.\n\nFlexiona el codo y es el supinador más potente del antebrazo.");
        yield return E("Triceps_brachii", "Músculo tríceps braquial", "El tríceps braquial es el único músculo de la cara posterior del brazo. Sus tres cabezas se unen en un tendón que se inserta en el olécranon del {Ulna|cúbito}.\n\nExtiende el codo.");
        yield return E("Brachioradialis", "Músculo braquiorradial", "El braquiorradial va del borde lateral del extremo inferior del {Humerus|húmero} al extremo inferior del {Radius|radio}.\n\nFlexiona el codo, sobre todo con el antebrazo en posición intermedia.");
        yield return E("Flexor_digitorum_superficialis", "Músculo flexor superficial de los dedos", "El flexor superficial de los dedos ocupa la cara anterior del antebrazo. Sus cuatro tendones pasan por el túnel carpiano hasta las falanges medias.\n\nFlexiona los dedos y la muñeca.");
        yield return E("Extensor_digitorum", "Músculo extensor de los dedos", "El extensor de los dedos ocupa la cara posterior del antebrazo. Sus cuatro tendones cruzan el dorso de la mano hasta los dedos.\n\nExtiende los dedos y la muñeca.");
        yield return E("Gluteus_maximus", "Músculo glúteo mayor", "El glúteo mayor es el músculo más voluminoso del cuerpo y forma la nalga. Va de la pelvis, el {Sacrum|sacro} y el {Coccyx|cóccix} al {Femur|fémur} y la cintilla iliotibial.\n\nExtiende la cadera, por ejemplo al subir escaleras o levantarse.");
        yield return E("Gluteus_medius", "Músculo glúteo medio", "El glúteo medio ocupa la cara lateral de la pelvis y se inserta en el trocánter mayor del {Femur|fémur}.\n\nSepara el muslo y mantiene la pelvis nivelada al caminar.");
        // The quadriceps has no key of its own. Three of its heads have entries, this one,
        // Vastus_lateralis and Vastus_medialis, and texts about the whole muscle name it in plain
        // words and link to Rectus_femoris as an example, as Femoral_nerve does. "La única cabeza"
        // is meant within the quadriceps; the sentence would be false if it were shortened to
        // speak of muscles in general.
        yield return E("Rectus_femoris", "Músculo recto femoral", "El recto femoral es la única cabeza del cuádriceps que cruza dos articulaciones. Nace del {Hip_bone|hueso coxal} y se inserta, a través de la {Patella|rótula}, en la {Tibia|tibia}.\n\nFlexiona la cadera y extiende la rodilla.");
        yield return E("Vastus_lateralis", "Músculo vasto lateral", "El vasto lateral es la cabeza más grande del cuádriceps y ocupa la cara externa del muslo.\n\nExtiende la rodilla; su tendón llega a la {Patella|rótula}.");
        yield return E("Vastus_medialis", "Músculo vasto medial", "El vasto medial forma el relieve de la cara interna del muslo por encima de la rodilla.\n\nExtiende la rodilla y guía la {Patella|rótula} en su surco.");
        yield return E("Sartorius", "Músculo sartorio", "El sartorio es el músculo más largo del cuerpo. Cruza en diagonal la cara anterior del muslo, de la espina ilíaca anterosuperior a la cara medial de la {Tibia|tibia}.\n\nFlexiona la cadera y la rodilla y rota el muslo hacia fuera.");
        yield return E("Adductor_longus", "Músculo aductor largo", "El aductor largo nace del pubis y se inserta en la cara posterior del {Femur|fémur}.\n\nAcerca el muslo a la línea media.");
        // Bíceps alone could mean this thigh muscle or the one in the arm. The short label
        // "bíceps" under Musculocutaneous_nerve points to Biceps_brachii, so when a text drops the
        // second word, the key before the bar settles which muscle is meant. Keep the full name
        // wherever there is no link to decide it.
        yield return E("Biceps_femoris", "Músculo bíceps femoral", "El bíceps femoral es el músculo lateral del compartimento posterior del muslo. Va de la tuberosidad isquiática y el {Femur|fémur} a la cabeza del {Fibula|peroné}.\n\nFlexiona la rodilla y extiende la cadera.");
        yield return E("Semitendinosus", "Músculo semitendinoso", "El semitendinoso ocupa la parte medial de la cara posterior del muslo. Va de la tuberosidad isquiática, con un largo tendón, a la cara medial de la {Tibia|tibia}.\n\nFlexiona la rodilla y extiende la cadera.");
        yield return E("Gastrocnemius", "Músculo gastrocnemio", "El gastrocnemio forma la pantorrilla con sus dos cabezas. Nace por encima de la rodilla en el {Femur|fémur} y se inserta mediante el tendón calcáneo en el {Calcaneus|calcáneo}.\n\nEleva el talón y flexiona la rodilla.");
        yield return E("Soleus", "Músculo sóleo", "El sóleo es un músculo ancho y plano situado bajo el {Gastrocnemius|gastrocnemio}. Nace de la {Tibia|tibia} y el {Fibula|peroné} y se inserta por el tendón calcáneo en el talón.\n\nMantiene el equilibrio del cuerpo de pie.");
        yield return E("Tibialis_anterior", "Músculo tibial anterior", "El tibial anterior recorre por fuera el borde anterior de la {Tibia|tibia}. Su tendón se inserta en el borde medial del pie.\n\nEleva el pie y evita que los dedos rocen el suelo al caminar.");
        // The label turns the plural key Metatarsals into the singular "metatarsiano", because the
        // tendon ends at the first bone alone and single metatarsals have no keys. The word
        // "primer" therefore has to stay in the sentence outside the link; without it the article
        // would no longer say which of the five is reached.
        yield return E("Fibularis_longus", "Músculo peroneo largo", "El peroneo largo baja por la cara lateral de la pierna desde la cabeza y la parte alta del {Fibula|peroné}. Su tendón pasa detrás del maléolo lateral y cruza la planta, bajo el {Cuboid|cuboides}, hasta el primer {Metatarsals|metatarsiano}.\n\nGira la planta hacia fuera, extiende el pie y sostiene los arcos plantares.");
        yield return E("Infraspinatus", "Músculo infraespinoso", "El infraespinoso ocupa la fosa infraespinosa de la {Scapula|escápula}, bajo la espina, y se inserta en el tubérculo mayor del {Humerus|húmero}.\n\nForma parte del manguito de los rotadores: rota el brazo hacia fuera y mantiene la cabeza del húmero en su cavidad.");
        yield return E("Supraspinatus", "Músculo supraespinoso", "El supraespinoso ocupa la fosa supraespinosa de la {Scapula|escápula}, sobre la espina, y pasa bajo el acromion hasta el tubérculo mayor del {Humerus|húmero}.\n\nInicia la separación lateral del brazo; su tendón es el del manguito de los rotadores que se rompe con más frecuencia.");
        yield return E("Brachialis", "Músculo braquial", "El braquial está bajo el {Biceps_brachii|bíceps braquial}, en la cara anterior de la mitad inferior del {Humerus|húmero}, y se inserta en el {Ulna|cúbito}.\n\nEs el principal flexor del codo en cualquier posición del antebrazo; lo inerva el {Musculocutaneous_nerve|nervio musculocutáneo}.");
        yield return E("Pronator_teres", "Músculo pronador redondo", "El pronador redondo cruza en diagonal la parte alta de la cara anterior del antebrazo, del epicóndilo medial del {Humerus|húmero} a la mitad de la cara lateral del {Radius|radio}.\n\nGira la palma hacia abajo (pronación) y ayuda a flexionar el codo. El {Median_nerve|nervio mediano} pasa entre sus dos cabezas.");
        yield return E("Flexor_carpi_ulnaris", "Músculo flexor cubital del carpo", "El flexor cubital del carpo forma el borde del meñique de la cara anterior del antebrazo, del {Humerus|húmero} y el {Ulna|cúbito} al pisiforme y al quinto {Metacarpals|metacarpiano}.\n\nFlexiona la muñeca e inclina la mano hacia el lado cubital; lo inerva el {Ulnar_nerve|nervio cubital}.");
        yield return E("Tensor_fasciae_latae", "Músculo tensor de la fascia lata", "El tensor de la fascia lata está en la parte anterolateral de la cadera. Va de la espina ilíaca anterosuperior del {Hip_bone|hueso coxal} a la cintilla iliotibial, que baja por la cara externa del muslo hasta la {Tibia|tibia}.\n\nAyuda a flexionar y separar la cadera y estabiliza la rodilla extendida.");
        yield return E("Gracilis", "Músculo grácil", "El grácil es un músculo largo y delgado de la cara interna del muslo, del pubis a la cara medial de la parte alta de la {Tibia|tibia}.\n\nAproxima el muslo y flexiona la rodilla; los cirujanos lo usan a menudo como injerto.");
        yield return E("Semimembranosus", "Músculo semimembranoso", "El semimembranoso es el más profundo de los isquiotibiales mediales, bajo el {Semitendinosus|semitendinoso}. Nace de la tuberosidad isquiática por un tendón plano y membranoso y se inserta en la parte posterior del cóndilo medial de la {Tibia|tibia}.\n\nFlexiona la rodilla y extiende la cadera.");

        // Cerebro names the cerebrum, which is one part, and encéfalo the whole brain. Categories
        // follows this by translating "Brain" as "Encéfalo", the heading that fits cerebrum,
        // cerebellum and brainstem alike. Using cerebro for both would make this article say that
        // the cerebrum is the largest part of itself.
        yield return E("Cerebrum", "Cerebro", "El cerebro es la mayor parte del encéfalo. Consta de dos hemisferios cuya corteza plegada dirige la percepción, el movimiento, el lenguaje y el pensamiento.\n\nOcupa la cavidad craneal por encima del {Cerebellum|cerebelo} y del {Brainstem|tronco encefálico}.");
        yield return E("Cerebellum", "Cerebelo", "El cerebelo se sitúa en la fosa craneal posterior, bajo el {Cerebrum|cerebro}. Coordina los movimientos y regula el equilibrio y la postura.");
        yield return E("Brainstem", "Tronco encefálico", "El tronco encefálico, formado por el mesencéfalo, la protuberancia y el bulbo raquídeo, une el {Cerebrum|cerebro} con la {Spinal_cord|médula espinal}.\n\nControla la respiración, el ritmo cardíaco y la vigilia; de él salen la mayoría de los nervios craneales, como el {Vagus_nerve|nervio vago}.");
        // Carries formatting tags in square brackets as well as links in braces. The tags are part
        // of the string and must survive translation unchanged and in order: the box is opened
        // before the last sentence and closed at its end with -BOX, and each FA U is ended by FA
        // -U around the two emphasised terms. Only the words between the tags are Spanish text.
        // The single line break between heading and box is also part of the layout, unlike the
        // double ones that part paragraphs above.
        yield return E("Heart", "Corazón", "El corazón es un músculo hueco del tamaño de un puño situado en el mediastino. Su mitad derecha bombea la sangre a los {Lung|pulmones} por el {Pulmonary_trunk|tronco pulmonar}; su mitad izquierda, al cuerpo por la {Aorta|aorta}.\n\nEn reposo late unas 60 a 80 veces por minuto.\n\n[HA C][C B0282EFF][FS 18]Dos bombas en paralelo[FS 14][C ?]\n[HA L][BOX 90 % 100 % FDEDEDFF]El [FA U]corazón derecho[FA -U] recoge la sangre pobre en oxígeno del cuerpo; el [FA U]corazón izquierdo[FA -U] envía la sangre oxigenada a la aorta.[-BOX]");
        // One key without a side serves both lungs, so the article has to be true whichever one is
        // shown. Where the two differ, it names the side in the sentence: three lobes on the
        // right, two on the left. The title stays in the singular, and the plural appears in link
        // labels such as "pulmones".
        yield return E("Lung", "Pulmón", "Los pulmones ocupan la mayor parte del tórax, a ambos lados del corazón. El pulmón derecho tiene tres lóbulos y el izquierdo dos.\n\nEn sus millones de alvéolos la sangre toma oxígeno y cede dióxido de carbono; el aire llega por la {Trachea|tráquea}.");
        yield return E("Trachea", "Tráquea", "La tráquea es un conducto de unos 11 cm que baja de la laringe al tórax, donde se divide en los dos bronquios principales.\n\nUnos anillos cartilaginosos en herradura la mantienen abierta; detrás de ella está el {Oesophagus|esófago}.");
        yield return E("Oesophagus", "Esófago", "El esófago es un tubo muscular de unos 25 cm que va de la faringe al {Stomach|estómago}. Pasa detrás de la {Trachea|tráquea} y atraviesa el {Diaphragm|diafragma}.\n\nOndas de contracción empujan el alimento hacia abajo.");
        yield return E("Stomach", "Estómago", "El estómago es la porción dilatada en forma de J del tubo digestivo, en la parte superior izquierda del abdomen, entre el {Oesophagus|esófago} y el {Small_intestine|intestino delgado}.\n\nAlmacena y mezcla los alimentos e inicia la digestión de las proteínas con ácido y enzimas.");
        yield return E("Liver", "Hígado", "El hígado es la glándula más grande del cuerpo; está en la parte superior derecha del abdomen, bajo el {Diaphragm|diafragma}.\n\nProduce bilis, almacena nutrientes, elimina toxinas y fabrica proteínas de la sangre; la {Portal_vein|vena porta} le trae la sangre del intestino.");
        yield return E("Gallbladder", "Vesícula biliar", "La vesícula biliar es un saco en forma de pera bajo la cara inferior del {Liver|hígado}. Almacena y concentra la bilis y la vierte al duodeno después de las comidas.");
        yield return E("Pancreas", "Páncreas", "El páncreas se extiende de través detrás del {Stomach|estómago}. Vierte enzimas digestivas al duodeno, y sus islotes producen insulina y glucagón.");
        yield return E("Small_intestine", "Intestino delgado", "El intestino delgado, de 5 a 6 m, es la parte más larga del tubo digestivo. Comprende el duodeno, el yeyuno y el íleon.\n\nEn él termina la digestión y se absorbe la mayoría de los nutrientes.");
        yield return E("Large_intestine", "Intestino grueso", "El intestino grueso enmarca el {Small_intestine|intestino delgado}, desde el ciego hasta el recto.\n\nAbsorbe agua y sales y forma las heces.");
        // The title is singular because the side is added around it: with the left form "{0} (lado
        // izquierdo)" it becomes "Riñón (lado izquierdo)". That phrase agrees with lado and not
        // with the structure, so it also fits feminine names such as Arteria renal without a
        // second form. The article itself may speak of both kidneys, and links elsewhere use the
        // plural "riñones" with this same key.
        yield return E("Kidney", "Riñón", "Los riñones son dos órganos en forma de judía junto a la pared abdominal posterior, a ambos lados de la columna. Filtran la sangre, regulan el agua y las sales y producen la orina.\n\nLa orina baja por el {Ureter|uréter} hasta la {Urinary_bladder|vejiga}.");
        yield return E("Ureter", "Uréter", "El uréter es un conducto muscular de unos 25 cm que lleva la orina de la pelvis renal del {Kidney|riñón} a la {Urinary_bladder|vejiga}.");
        yield return E("Urinary_bladder", "Vejiga urinaria", "La vejiga es un órgano hueco y distensible de la pelvis menor, detrás de la sínfisis del pubis. Recoge la orina de los {Ureter|uréteres} y la vacía por la uretra.");
        yield return E("Spleen", "Bazo", "El bazo está en la parte superior izquierda del abdomen, detrás del {Stomach|estómago}, protegido por las costillas inferiores. Es el mayor órgano linfoide: elimina los glóbulos rojos viejos y participa en la defensa inmunitaria.");
        yield return E("Thyroid_gland", "Glándula tiroides", "La tiroides es una glándula endocrina en forma de mariposa en la parte anterior del cuello, bajo la laringe y delante de la {Trachea|tráquea}.\n\nSus hormonas regulan el metabolismo de todo el cuerpo.");
        yield return E("Adrenal_gland", "Glándula suprarrenal", "Las glándulas suprarrenales se asientan sobre el polo superior de los {Kidney|riñones}. Su corteza produce cortisol y aldosterona, y su médula, adrenalina y noradrenalina.");

        // The vessels start here. Artery articles follow the blood away from the heart, each
        // naming what it divides into or continues as, so a reader can go from Aorta to
        // Common_iliac_artery and on down the leg. When a text in this chain is changed, check
        // that its neighbour still gives the same place for the division.
        yield return E("Aorta", "Aorta", "La aorta es la arteria principal del cuerpo. Nace del ventrículo izquierdo, asciende, forma el cayado aórtico y baja por delante de la columna a través del tórax y el abdomen.\n\nA la altura de la cuarta vértebra lumbar se divide en las dos {Common_iliac_artery|arterias ilíacas comunes}.");
        yield return E("Pulmonary_trunk", "Tronco pulmonar", "El tronco pulmonar nace del ventrículo derecho y se divide en las arterias pulmonares derecha e izquierda.\n\nLleva la sangre pobre en oxígeno del {Heart|corazón} a los {Lung|pulmones}.");
        yield return E("Common_carotid_artery", "Arteria carótida común", "La carótida común sube por el lado de la tráquea y la laringe y se divide, a la altura del borde superior del cartílago tiroides, en carótidas interna y externa.\n\nIrriga la cabeza y el cerebro; su pulso se palpa en el lado del cuello.");
        // Here Rib_1 is meant literally, as the artery crosses the first rib, whereas Sternum and
        // Serratus_anterior use the same key for a group of ribs. Arteria axilar and arteria
        // vertebral have no entries in this table and so stay plain words; a link to them would
        // name a key that is not yielded.
        yield return E("Subclavian_artery", "Arteria subclavia", "La arteria subclavia pasa sobre la primera {Rib_1|costilla}, detrás de la {Clavicle|clavícula}, hacia el miembro superior.\n\nEn el borde externo de la primera costilla pasa a llamarse arteria axilar; entre sus ramas está la arteria vertebral.");
        yield return E("Brachial_artery", "Arteria braquial", "La arteria braquial baja por la cara medial del brazo, junto al {Median_nerve|nervio mediano}, hasta la flexura del codo, donde se divide en {Radial_artery|arteria radial} y {Ulnar_artery|arteria cubital}.\n\nSobre ella se mide la presión arterial.");
        yield return E("Radial_artery", "Arteria radial", "La arteria radial baja por el lado del pulgar del antebrazo hasta la muñeca, donde se toma habitualmente el pulso, sobre el extremo inferior del {Radius|radio}.");
        yield return E("Ulnar_artery", "Arteria cubital", "La arteria cubital (ulnar) es la mayor rama terminal de la {Brachial_artery|arteria braquial}. Baja por el lado del meñique hasta la mano, donde forma el arco palmar superficial.");
        yield return E("Renal_artery", "Arteria renal", "La arteria renal nace del lado de la aorta abdominal y llega al hilio del {Kidney|riñón}.\n\nEntre los dos, los riñones reciben cerca de una quinta parte del gasto cardíaco.");
        yield return E("Common_iliac_artery", "Arteria ilíaca común", "La arteria ilíaca común nace de la bifurcación de la {Aorta|aorta} y se divide delante de la articulación sacroilíaca en la ilíaca interna, para la pelvis, y la ilíaca externa, para el miembro inferior.");
        // Between Common_iliac_artery and this entry lies the external iliac artery, which has no
        // key of its own and is therefore named without a link. The vessel changes its name as it
        // passes a landmark: at the inguinal ligament it becomes femoral, and behind the knee
        // popliteal. The articles on both sides of such a border must agree on the landmark.
        yield return E("Femoral_artery", "Arteria femoral", "La arteria femoral continúa a la ilíaca externa bajo el {Inguinal_ligament|ligamento inguinal}; es la arteria principal del miembro inferior.\n\nSu pulso se palpa en la ingle; detrás de la rodilla pasa a ser la {Popliteal_artery|arteria poplítea}.");
        // The link covers just the word "posterior", because the phrase names two arteries at once
        // and only the posterior tibial one has an entry. Widening the label to "arterias tibiales
        // anterior y posterior" would send a reader who wants the anterior artery to the wrong
        // article.
        yield return E("Popliteal_artery", "Arteria poplítea", "La arteria poplítea discurre profunda en la fosa poplítea e irriga la rodilla. Bajo la rodilla se divide en las arterias tibiales anterior y {Posterior_tibial_artery|posterior}.");
        yield return E("Posterior_tibial_artery", "Arteria tibial posterior", "La arteria tibial posterior baja por la profundidad de la pantorrilla y pasa detrás del maléolo medial hacia la planta del pie.\n\nSu pulso se palpa detrás del maléolo medial.");
        // The veins start here and are told the other way round from the arteries: each article
        // says which veins join to form it and where its blood goes next, towards the heart.
        // Great_saphenous_vein leads to Femoral_vein, and Brachiocephalic_vein leads to this one.
        // "Nace" and "desemboca" must keep that direction.
        yield return E("Superior_vena_cava", "Vena cava superior", "La vena cava superior se forma por la unión de las dos {Brachiocephalic_vein|venas braquiocefálicas} y devuelve la sangre de la cabeza, el cuello, los miembros superiores y la pared torácica a la aurícula derecha del {Heart|corazón}.");
        yield return E("Inferior_vena_cava", "Vena cava inferior", "La vena cava inferior es la vena más grande del cuerpo. Se forma por la unión de las dos {Common_iliac_vein|venas ilíacas comunes}, sube a la derecha de la {Aorta|aorta} y atraviesa el {Diaphragm|diafragma} hasta la aurícula derecha.\n\nDevuelve al corazón la sangre de las piernas, la pelvis y el abdomen.");
        yield return E("Portal_vein", "Vena porta hepática", "La vena porta recoge la sangre rica en nutrientes del estómago, el intestino, el {Pancreas|páncreas} y el {Spleen|bazo} y la lleva al {Liver|hígado}.\n\nAsí, todo lo que absorbe el intestino pasa primero por el hígado.");
        yield return E("Internal_jugular_vein", "Vena yugular interna", "La vena yugular interna drena la sangre del encéfalo, la cara y el cuello. Baja junto a la {Common_carotid_artery|carótida} y se une a la {Subclavian_vein|vena subclavia} detrás de la {Clavicle|clavícula}.");
        // Left and right share this text, so the difference in length is stated with the side
        // named. The two veins that join, Internal_jugular_vein and Subclavian_vein, both link
        // here or to each other, and all three articles place the junction near the inner end of
        // the clavicle; keep them consistent.
        yield return E("Brachiocephalic_vein", "Vena braquiocefálica", "La vena braquiocefálica se forma detrás de la articulación esternoclavicular por la unión de la {Internal_jugular_vein|yugular interna} y la {Subclavian_vein|subclavia}.\n\nLas dos braquiocefálicas forman la {Superior_vena_cava|vena cava superior}; la izquierda es bastante más larga.");
        yield return E("Subclavian_vein", "Vena subclavia", "La vena subclavia continúa a la vena axilar y pasa bajo la {Clavicle|clavícula}, por delante del escaleno anterior, hasta la {Brachiocephalic_vein|vena braquiocefálica}.\n\nSe usa a menudo para colocar catéteres venosos centrales.");
        yield return E("Cephalic_vein", "Vena cefálica", "La vena cefálica es una vena superficial del lado del pulgar del antebrazo y del brazo. Se hunde en el surco entre el {Deltoid|deltoides} y el {Pectoralis_major|pectoral mayor} para unirse a la vena axilar.");
        yield return E("Basilic_vein", "Vena basílica", "La vena basílica es una vena superficial del lado del meñique del antebrazo. Hacia la mitad del brazo se hace profunda y forma, con las venas braquiales, la vena axilar.");
        // The veins join at the fifth lumbar vertebra, while Aorta gives the fourth as the level
        // where the artery divides. The two numbers differ because the vessels do, so they should
        // not be made equal. Both levels are written as words and carry no link to Vertebra_L4 or
        // Vertebra_L5.
        yield return E("Common_iliac_vein", "Vena ilíaca común", "La vena ilíaca común se forma por la unión de las ilíacas interna y externa. Las dos ilíacas comunes se unen a la altura de la quinta vértebra lumbar para formar la {Inferior_vena_cava|vena cava inferior}.");
        yield return E("Femoral_vein", "Vena femoral", "La vena femoral acompaña a la {Femoral_artery|arteria femoral} y drena el miembro inferior. En la ingle recibe la {Great_saphenous_vein|vena safena mayor} y, bajo el {Inguinal_ligament|ligamento inguinal}, pasa a ser la ilíaca externa.");
        yield return E("Great_saphenous_vein", "Vena safena mayor", "La vena safena mayor es la vena más larga del cuerpo. Nace en el dorso del pie, pasa por delante del maléolo medial, sube por la cara interna de la pierna y del muslo y desemboca en la {Femoral_vein|vena femoral} en la ingle.\n\nSe utiliza a menudo para los injertos de derivación coronaria.");

        // The nerves start here. The 31 pairs are 8 cervical, 12 thoracic, 5 lumbar, 5 sacral and
        // 1 coccygeal, so they do not match the 24 vertebra entries, and neither number can be
        // derived from the other. The cord ends at the first or second lumbar vertebra, which fits
        // the loop texts in Vertebrae(): the cervical ones mention it, the lumbar ones do not.
        yield return E("Spinal_cord", "Médula espinal", "La médula espinal es la parte del sistema nervioso central alojada en el conducto vertebral. Se extiende desde el {Brainstem|tronco encefálico} hasta la primera o segunda vértebra lumbar.\n\nTransmite señales entre el encéfalo y el cuerpo y gobierna reflejos; de ella salen 31 pares de nervios espinales.");
        yield return E("Vagus_nerve", "Nervio vago", "El nervio vago es el décimo par craneal y el más largo. Sale del {Brainstem|tronco encefálico}, baja por el cuello junto a la {Common_carotid_artery|carótida} e inerva el corazón, los pulmones y el tubo digestivo hasta el colon.\n\nEs el principal nervio del sistema parasimpático.");
        // C3 to C5 are levels of spinal nerve roots and not vertebrae, although they are written
        // like the vertebra codes. They are left unlinked here, as are C5 to T1 under
        // Brachial_plexus and L2 to L4 under Femoral_nerve; a link to Vertebra_C3 would lead to a
        // bone.
        yield return E("Phrenic_nerve", "Nervio frénico", "El nervio frénico nace de las raíces C3 a C5 y baja por el tórax hasta el {Diaphragm|diafragma}, del que es el único nervio motor.");
        // "Como" introduces examples, so the three linked nerves are not the full list:
        // Musculocutaneous_nerve also has an entry and is not named here. The short labels
        // mediano, cubital and radial work because "nervios" stands earlier in the sentence; the
        // same adjectives also name arteries, so the keys have to end in _nerve.
        yield return E("Brachial_plexus", "Plexo braquial", "El plexo braquial es una red formada por los ramos anteriores de los nervios espinales C5 a T1. Pasa entre los escalenos y bajo la {Clavicle|clavícula} hasta la axila.\n\nDe él salen todos los nervios del miembro superior, como el {Median_nerve|mediano}, el {Ulnar_nerve|cubital} y el {Radial_nerve|radial}.");
        yield return E("Musculocutaneous_nerve", "Nervio musculocutáneo", "El nervio musculocutáneo atraviesa el coracobraquial e inerva los flexores del brazo, entre ellos el {Biceps_brachii|bíceps}.\n\nSu rama terminal inerva la piel de la cara lateral del antebrazo.");
        yield return E("Median_nerve", "Nervio mediano", "El nervio mediano baja por el brazo con la {Brachial_artery|arteria braquial} y pasa por el túnel carpiano hasta la mano. Inerva la mayoría de los flexores del antebrazo y los músculos de la eminencia tenar.\n\nSu compresión en el túnel carpiano es el síndrome del túnel carpiano.");
        yield return E("Ulnar_nerve", "Nervio cubital", "El nervio cubital (ulnar) pasa por detrás del epicóndilo medial del húmero, donde un golpe en el codo produce hormigueo. Inerva la mayoría de los músculos pequeños de la mano y la piel del meñique y de la mitad del anular.");
        yield return E("Radial_nerve", "Nervio radial", "El nervio radial rodea la diáfisis del {Humerus|húmero} por su surco. Inerva todos los extensores del codo, la muñeca y los dedos, entre ellos el {Triceps_brachii|tríceps}.\n\nSu lesión produce la mano caída.");
        yield return E("Femoral_nerve", "Nervio femoral", "El nervio femoral nace de las raíces L2 a L4 y pasa bajo el {Inguinal_ligament|ligamento inguinal} hacia el muslo.\n\nInerva el cuádriceps, como el {Rectus_femoris|recto femoral}, y la piel de la cara anterior del muslo.");
        // The article names both terminal branches, and Tibial_nerve and Common_fibular_nerve each
        // link back. Piriforme is plain text, as that muscle has no entry. The division is placed
        // above the popliteal fossa, and Tibial_nerve then runs through the fossa, so moving one
        // of these statements means checking the other.
        yield return E("Sciatic_nerve", "Nervio ciático", "El nervio ciático es el nervio más grueso y largo del cuerpo. Sale de la pelvis bajo el músculo piriforme, baja por la cara posterior del muslo y se divide por encima de la fosa poplítea en {Tibial_nerve|nervio tibial} y {Common_fibular_nerve|nervio peroneo común}.");
        yield return E("Tibial_nerve", "Nervio tibial", "El nervio tibial es la mayor rama terminal del {Sciatic_nerve|ciático}. Cruza la fosa poplítea y la profundidad de la pantorrilla y pasa detrás del maléolo medial hacia la planta del pie.\n\nInerva los músculos de la pantorrilla y de la planta.");
        yield return E("Common_fibular_nerve", "Nervio peroneo común", "El nervio peroneo común sale del {Sciatic_nerve|ciático} y rodea el cuello del {Fibula|peroné}, donde está superficial y expuesto a lesiones.\n\nSus ramas inervan los elevadores del pie, como el {Tibialis_anterior|tibial anterior}; su lesión causa el pie caído.");
    }

    /// <summary>
    /// Yields the 24 free vertebrae from top to bottom. The first two are written out, and the rest
    /// come from one loop per region, since vertebrae of a region share one description. Keys are
    /// Vertebra_ plus region letter and number, and links in other articles, such as those from
    /// Ribs(), spell them by hand, so the pattern cannot change in this method alone. Being an
    /// iterator, it does its work when Structures() walks it.
    /// </summary>
    private static IEnumerable<Entry> Vertebrae()
    {
        // C1 and C2 stand outside the loop because the shared cervical text would be false for
        // them: it speaks of a small body, and the atlas has none. Both also have names of their
        // own, Atlas and Axis, while the loop titles are made of region and number. Each links to
        // the other, as the dens of one turns in the ring of the other.
        yield return E("Vertebra_C1", "Atlas (C1)", "El atlas es la primera vértebra cervical. No tiene cuerpo ni apófisis espinosa: es un anillo óseo cuyas carillas superiores sostienen el {Skull|cráneo} y permiten asentir con la cabeza.\n\nGira alrededor de la apófisis odontoides del {Vertebra_C2|axis}.");
        yield return E("Vertebra_C2", "Axis (C2)", "El axis es la segunda vértebra cervical. Su apófisis odontoides sube dentro del anillo del {Vertebra_C1|atlas} y forma el pivote sobre el que la cabeza gira de un lado a otro.");
        // Starts at 3 because C1 and C2 have just been yielded, and would otherwise come out twice
        // under the same keys. For n = 3 the key is Vertebra_C3 and the title "Vértebra cervical
        // C3"; the loop ends with C7. The strings are joined with + and are not interpolated, so
        // the braces of the Spinal_cord link are ordinary characters; in an interpolated string
        // they would have to be doubled.
        for (int n = 3; n <= 7; n++)
            yield return E("Vertebra_C" + n, "Vértebra cervical C" + n, "La vértebra C" + n + " es una de las siete vértebras del cuello. Las vértebras cervicales tienen un cuerpo pequeño, un agujero vertebral grande y triangular y un agujero en cada apófisis transversa para la arteria vertebral.\n\nPor su agujero vertebral pasa la {Spinal_cord|médula espinal}.");
        // Each thoracic vertebra links to the rib of the same number, which links back from
        // Ribs(). The array counts from 0 and the bones from 1, hence n - 1: T1 gives
        // {Rib_1|primera costilla} and T12 reads Ordinals[11] and gives {Rib_12|duodécima
        // costilla}. Ordinals is capitalised for titles, so the word is lowered for use inside the
        // sentence; the invariant form gives the same result whatever culture the build runs
        // under. The limit of 12 must not exceed the length of the array.
        for (int n = 1; n <= 12; n++)
            yield return E("Vertebra_T" + n, "Vértebra torácica T" + n, "La vértebra T" + n + " es una de las doce vértebras del tórax. Las vértebras torácicas tienen cuerpos en forma de corazón, apófisis espinosas largas e inclinadas hacia abajo y carillas para las costillas.\n\nCon ella se articula la {Rib_" + n + "|" + Ordinals[n - 1].ToLowerInvariant() + " costilla}.");
        // Covers L1 to L5 with one text. Lumbar vertebrae carry no ribs, so there is no rib link
        // and Ordinals is not read, and the limit 5 depends on nothing but the anatomy. The
        // closing link to Psoas_major matches that muscle's article, which says that it arises
        // from the sides of the lumbar vertebrae.
        for (int n = 1; n <= 5; n++)
            yield return E("Vertebra_L" + n, "Vértebra lumbar L" + n, "La vértebra L" + n + " es una de las cinco vértebras de la parte baja de la espalda. Las vértebras lumbares tienen los cuerpos más grandes de la columna, porque soportan el peso de todo el tronco, y apófisis espinosas cortas y anchas.\n\nDe sus caras laterales nace el {Psoas_major|psoas mayor}.");
    }

    /// <summary>
    /// Indexed by number minus 1: element 0 is "Primera" for rib 1 and element 11 is "Duodécima"
    /// for rib 12. The forms are feminine to agree with costilla, and capitalised because they open
    /// the rib titles. Two loops run to 12, so a shorter array throws IndexOutOfRangeException
    /// during enumeration, while a wrong order raises no error and simply misnames ribs. Static
    /// fields are initialised in textual order, so this one must stay above Pack; if the entries
    /// are read while Pack is being built, a table placed below it would still be null.
    /// </summary>
    private static readonly string[] Ordinals =
        { "Primera", "Segunda", "Tercera", "Cuarta", "Quinta", "Sexta", "Séptima", "Octava", "Novena", "Décima", "Undécima", "Duodécima" };

    /// <summary>
    /// Yields Rib_1 to Rib_12 with a text put together from three parts: the ordinal, a phrase for
    /// the kind of rib, and the thoracic vertebra of the same number. Like Vertebrae() it is an
    /// iterator that does nothing until Structures() walks it, so a mistake in the table or the
    /// limits appears during that walk and not at the call.
    /// </summary>
    private static IEnumerable<Entry> Ribs()
    {
        // k is the rib number as readers know it, from 1, and is used unchanged in the key and in
        // the vertebra link; only the lookup in Ordinals subtracts 1. The upper limit matches the
        // thoracic loop, so that each rib has its vertebra and each of those vertebrae its rib.
        // Raising one limit alone would leave links to keys that do not exist.
        for (int k = 1; k <= 12; k++)
        {
            // The tests are tried in order, so the second one sees only numbers above 7. Ribs 1 to
            // 7 are true, 8 to 10 false, and 11 and 12 floating: k = 7 stops at the first test, k
            // = 8 fails it and passes k <= 10, k = 11 fails both. Swapping the first two tests
            // would turn ribs 1 to 7 into false ones. Each phrase begins in lower case and has no
            // full stop, because it is set into the middle of a sentence.
            string kind = k <= 7 ? "una costilla verdadera: su cartílago costal se une directamente al esternón"
                : k <= 10 ? "una costilla falsa: su cartílago costal se une al de la costilla de encima"
                : "una costilla flotante: su extremo anterior queda libre entre los músculos de la pared abdominal";
            // The ordinal is used twice, capitalised in the title and lowered after "La". For k =
            // 8 the title is "Octava costilla", the article starts "La octava costilla es una
            // costilla falsa: ...", with the full stop added after kind, and the link reads
            // {Vertebra_T8|vértebra torácica T8}. The number k goes into both halves of that link;
            // changing it in the key half alone would show one vertebra and name another.
            yield return E("Rib_" + k, Ordinals[k - 1] + " costilla", "La " + Ordinals[k - 1].ToLowerInvariant() + " costilla es " + kind + ".\n\nPor detrás se articula con la {Vertebra_T" + k + "|vértebra torácica T" + k + "}. Con las demás costillas, el {Sternum|esternón} y la columna torácica forma la caja torácica, que protege los {Lung|pulmones} y se mueve con la respiración.");
        }
    }

    /// <summary>
    /// Keyed by the English label exactly as written, with spaces and capitals: "Hip bone" is the
    /// folder, Hip_bone the structure. Lookups in a dictionary of strings are case-sensitive by
    /// default. The index form of the initialiser lets a repeated key replace the earlier value
    /// without an error, so search the list before adding one. Arm and Leg are meant as anatomical
    /// segments, Brazo and Pierna, next to Antebrazo and Muslo, while the whole limbs are Miembro
    /// superior and Miembro inferior.
    /// </summary>
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["Head and neck"] = "Cabeza y cuello",
        ["Skull"] = "Cráneo",
        ["Back"] = "Espalda",
        ["Vertebral column"] = "Columna vertebral",
        ["Cervical vertebrae"] = "Vértebras cervicales",
        ["Thoracic vertebrae"] = "Vértebras torácicas",
        ["Lumbar vertebrae"] = "Vértebras lumbares",
        ["Sacrum and coccyx"] = "Sacro y cóccix",
        ["Thorax"] = "Tórax",
        ["Rib cage"] = "Caja torácica",
        ["Ribs"] = "Costillas",
        ["Upper limb"] = "Miembro superior",
        ["Shoulder girdle"] = "Cintura escapular",
        ["Arm"] = "Brazo",
        ["Forearm"] = "Antebrazo",
        ["Hand"] = "Mano",
        ["Pelvis"] = "Pelvis",
        ["Pelvic girdle"] = "Cintura pélvica",
        ["Lower limb"] = "Miembro inferior",
        ["Thigh"] = "Muslo",
        ["Knee"] = "Rodilla",
        ["Leg"] = "Pierna",
        ["Foot"] = "Pie",
        ["Groin"] = "Ingle",
        ["Hip joint"] = "Articulación de la cadera",
        ["Attachments"] = "Inserciones musculares",
        ["Clavicle"] = "Clavícula",
        ["Humerus"] = "Húmero",
        ["Scapula"] = "Escápula",
        ["Radius"] = "Radio",
        ["Ulna"] = "Cúbito",
        ["Hip bone"] = "Hueso coxal",
        ["Tibia"] = "Tibia",
        ["Femur"] = "Fémur",
        ["Calcaneus"] = "Calcáneo",
        ["Muscles of mastication"] = "Músculos masticadores",
        ["Neck"] = "Cuello",
        ["Back muscles"] = "Músculos de la espalda",
        ["Chest wall"] = "Pared torácica",
        ["Abdomen"] = "Abdomen",
        ["Abdominal wall"] = "Pared abdominal",
        ["Shoulder"] = "Hombro",
        ["Gluteal region"] = "Región glútea",
        ["Anterior compartment"] = "Compartimento anterior",
        ["Medial compartment"] = "Compartimento medial",
        ["Posterior compartment"] = "Compartimento posterior",
        ["Bony landmarks"] = "Referencias óseas",
        ["Lateral compartment"] = "Compartimento lateral",
        ["Posterior abdominal wall"] = "Pared abdominal posterior",
        ["Diaphragm"] = "Diafragma",
        ["Cranial cavity"] = "Cavidad craneal",
        ["Mediastinum"] = "Mediastino",
        ["Pleural cavities"] = "Cavidades pleurales",
        ["Airways"] = "Vías respiratorias",
        ["Upper abdomen"] = "Abdomen superior",
        ["Lower abdomen"] = "Abdomen inferior",
        ["Retroperitoneum"] = "Retroperitoneo",
        ["Pelvic cavity"] = "Cavidad pélvica",
        ["Great vessels"] = "Grandes vasos",
        ["Neck vessels"] = "Vasos del cuello",
        ["Arm vessels"] = "Vasos del brazo",
        ["Forearm vessels"] = "Vasos del antebrazo",
        ["Abdominal vessels"] = "Vasos abdominales",
        ["Pelvic vessels"] = "Vasos pélvicos",
        ["Thigh vessels"] = "Vasos del muslo",
        ["Leg vessels"] = "Vasos de la pierna",
        ["Vertebral canal"] = "Conducto vertebral",
        ["Neck nerves"] = "Nervios del cuello",
        ["Thoracic nerves"] = "Nervios del tórax",
        ["Nerves of the upper limb"] = "Nervios del miembro superior",
        ["Nerves of the lower limb"] = "Nervios del miembro inferior",
    };

    /// <summary>
    /// Kept apart from Folders because the same English word can need different Spanish in each:
    /// "Attachments" is "Inserciones" as a category and "Inserciones musculares" as a folder.
    /// Merging the two tables would lose one of these. "Brain" becomes "Encéfalo", the whole organ,
    /// and not "Cerebro", which is the title of the entry Cerebrum.
    /// </summary>
    private static readonly Dictionary<string, string> Categories = new()
    {
        ["Bones"] = "Huesos",
        ["Ligaments"] = "Ligamentos",
        ["Attachments"] = "Inserciones",
        ["Muscles"] = "Músculos",
        ["Brain"] = "Encéfalo",
        ["Heart"] = "Corazón",
        ["Respiratory system"] = "Aparato respiratorio",
        ["Digestive system"] = "Aparato digestivo",
        ["Urinary system"] = "Aparato urinario",
        ["Lymph organs"] = "Órganos linfoides",
        ["Endocrine glands"] = "Glándulas endocrinas",
        ["Arteries"] = "Arterias",
        ["Veins"] = "Venas",
        ["Nerves"] = "Nervios",
    };

    /// <summary>
    /// Names of the scenes, again keyed by their English text. "Muscles" and "Nerves" are also keys
    /// in Categories with the same Spanish words at present, but the tables are passed to
    /// Texts.Pack as separate arguments, so a change in one does not reach the other. Like the
    /// other tables, this one has to be declared above Pack, or the argument would still be null
    /// when the pack is built.
    /// </summary>
    private static readonly Dictionary<string, string> SceneNames = new()
    {
        ["Skeleton"] = "Esqueleto",
        ["Muscles"] = "Músculos",
        ["Organs"] = "Órganos",
        ["Vessels"] = "Vasos",
        ["Nerves"] = "Nervios",
    };

    /// <summary>
    /// Keys are matched with case and spaces included, so Lb_ and lb_ are different prefixes and a
    /// blank at the end of a key belongs to it. Capitals in the values are typed in, with their
    /// accents. Some texts depend on each other: Ms_HiddenObject quotes the button named by
    /// Nm_Examine, and the length of 8 characters appears in Lb_DownloadCode, Lb_DownloadCodeLength
    /// and Ms_EnterCode. Blanks at the edges count too: Ms_invalidBookmark ends with one and
    /// Ms_invalidBookmark2 begins with one, so text placed between them stays separated. Keep line
    /// breaks and bracketed tags.
    /// </summary>
    private static readonly Dictionary<string, string> Ui = new()
    {
        ["Nm_OK"] = "ACEPTAR",
        ["Nm_Overwrite"] = "¿SOBRESCRIBIR?",
        ["Nm_RemoveQ"] = "¿ELIMINAR?",
        ["Nm_Remove"] = "ELIMINAR",
        ["Nm_Edit"] = "EDITAR",
        ["Nm_EditQ"] = "¿SALIR SIN\nGUARDAR LOS CAMBIOS?\n",
        ["Nm_Confirm"] = "CONFIRMAR",
        ["Nm_Cancel"] = "CANCELAR",
        ["Nm_Done"] = "HECHO",
        ["Nm_userInformation"] = "Información del usuario",
        ["Nm_flip"] = "VOLTEAR IZQUIERDA-DERECHA",
        ["Nm_flop"] = "VOLTEAR ARRIBA-ABAJO",
        ["Nm_Examine"] = "EXAMINAR",
        ["Nm_Inspect"] = "INSPECCIONAR",
        ["Nm_Context"] = "CONTEXTO",
        ["Nm_AllSolid"] = "TODO SÓLIDO",
        ["Nm_Ghost"] = "TRANSPARENTE",
        ["Nm_Opaque"] = "SÓLIDO",
        ["Nm_Hide"] = "OCULTAR",
        ["Nm_Show"] = "MOSTRAR",
        ["Nm_Home"] = "CENTRAR",
        ["Nm_HomeAll"] = "CENTRAR TODO",
        ["Nm_Single"] = "ÚNICA",
        ["Nm_Multi"] = "MÚLTIPLE",
        ["Nm_Clear"] = "BORRAR",
        ["Nm_Scenes"] = "ESCENAS",
        ["Nm_Groups"] = "GRUPOS",
        ["Nm_Cameras"] = "CÁMARAS",
        ["Nm_AddVisible"] = "AÑADIR VISIBLES",
        ["Nm_AddSelected"] = "AÑADIR SELECCIONADOS",
        ["Nm_BackgroundColor"] = "COLOR DE FONDO",
        ["Nm_TextSize"] = "TAMAÑO DEL TEXTO",
        ["Nm_HomeOnSelect"] = "CENTRAR AL SELECCIONAR",
        ["Nm_HomeInspectContext"] = "CENTRAR AL INSPECCIONAR/CONTEXTO",
        ["Nm_HomeOnSelectInSlide"] = "CENTRAR AL SELECCIONAR EN DIAPOSITIVAS",
        ["Nm_AddToFavs"] = "AÑADIR A FAVORITOS",
        ["Nm_SaveSlideImage"] = "GUARDAR IMAGEN DE DIAPOSITIVA",
        ["Nm_SaveModelImage"] = "GUARDAR IMAGEN DEL MODELO",
        ["Nm_RelatedMedia"] = "MEDIOS ASOCIADOS",
        ["Nm_FavouritesScenes"] = "Escenas favoritas",
        ["Nm_Reset"] = "RESTABLECER",
        ["Nm_Layers"] = "Capas",
        ["Nm_HideDissections"] = "OCULTAR IMÁGENES DE DISECCIÓN",
        ["Nm_RotateLeft"] = "Girar a la izquierda",
        ["Nm_RotateRight"] = "Girar a la derecha",
        ["Nm_RotateDown"] = "Girar hacia abajo",
        ["Nm_RotateUp"] = "Girar hacia arriba",
        ["Nm_AlignRight"] = "Alinear a la derecha",
        ["Nm_AlignLeft"] = "Alinear a la izquierda",
        ["Nm_ZoomIn"] = "Acercar",
        ["Nm_ZoomOut"] = "Alejar",
        ["Nm_PanLeft"] = "Desplazar a la izquierda",
        ["Nm_PanRight"] = "Desplazar a la derecha",
        ["Nm_PanDown"] = "Desplazar hacia abajo",
        ["Nm_PanUp"] = "Desplazar hacia arriba",
        ["Nm_PanDownLeft"] = "Desplazar abajo a la izquierda",
        ["Nm_PanDownRight"] = "Desplazar abajo a la derecha",
        ["Nm_PanUpLeft"] = "Desplazar arriba a la izquierda",
        ["Nm_PanUpRight"] = "Desplazar arriba a la derecha",
        ["Lb_SearchPrompt "] = "Empiece a escribir su búsqueda",
        ["Lb_ShowTitle"] = "MOSTRAR NOMBRE DE LA ESTRUCTURA",
        ["Lb_ShowGimbal"] = "CUBO DE ORIENTACIÓN",
        ["Lb_ColorPicker"] = "COLOR DE RESALTADO",
        ["Lb_OutlineMode"] = "SOLO CONTORNOS",
        ["Lb_CadaverMode"] = "COLORES DE CADÁVER",
        ["Lb_ShowWalls"] = "MOSTRAR PAREDES",
        ["Lb_DownloadCode"] = "Introduzca arriba su código de acceso de 8 caracteres",
        ["Lb_DownloadCodeLength"] = "El código de acceso debe tener 8 caracteres",
        ["Lb_defaultImageNamePrompt"] = "Introduzca el nombre de la imagen",
        ["Lb_defaultFavouritesNamePrompt"] = "Introduzca un nombre",
        ["Lb_defaultFavouritesName"] = "Sin título",
        ["Lb_Loading"] = "Cargando",
        ["Lb_SaveImageAs"] = "GUARDAR IMAGEN COMO",
        ["Lb_ConfirmClear"] = "CONFIRMAR BORRADO",
        ["Lb_ShareLinkAs"] = "COMPARTIR ENLACE COMO",
        ["Lb_CloseQS"] = "Cerrar la guía de inicio rápido",
        ["Lb_StartApp"] = "Empezar",
        ["Lb_Version"] = "Versión",
        ["Lb_ShowAtStartup"] = "Mostrar al iniciar",
        ["Lb_NoResultsFound"] = "No se encontraron resultados",
        ["Lb_EnterAccessCode"] = "Introduzca el código de acceso",
        ["Lb_UIscale"] = "ESCALA DE LA INTERFAZ",
        ["Lb_ZoomSpeed"] = "VELOCIDAD DEL ZOOM",
        ["Lb_ResetFavs"] = "RESTABLECER FAVORITOS",
        ["Lb_ARsetting"] = "ORIENTACIÓN DE RA",
        ["Lb_ARupright"] = "DE PIE",
        ["Lb_ARsupine"] = "DECÚBITO SUPINO",
        ["Lb_ARprone"] = "DECÚBITO PRONO",
        ["Lb_EnableAR"] = "ACTIVAR RA",
        ["lb_ImageSavedToAlbum"] = "Imagen guardada en el álbum de fotos",
        ["lb_ImageSaveFailed"] = "No se pudo guardar la imagen",
        ["Lb_transparentPngs"] = "GUARDAR IMÁGENES SOBRE BLANCO",
        ["Lb_DefaultSceneTextLabel"] = "Toque para editar el texto; mantenga pulsado y arrastre para moverlo",
        ["lb_ImageSaveNotSupported"] = "Lo sentimos, su dispositivo no permite guardar en la galería de imágenes. Se ha guardado en la carpeta de datos de la aplicación ",
        ["Ms_defaultText"] = "[F Bold]Bienvenido a 3D Strovane Anatomía humana de Quorvex[F Arial]\n\nToque una estructura anatómica del modelo 3D para ver aquí su texto.\n\n",
        ["Ms_bookmarkExists"] = "¿Sobrescribir el favorito?",
        ["Ms_Load"] = "Cargando",
        ["Ms_FetchCode"] = "Obteniendo el código de acceso",
        ["Ms_invalidBookmark"] = "El marcador que intenta cargar se creó para otro título.\n Cargue ",
        ["Ms_invalidBookmark2"] = " e inténtelo de nuevo\n",
        ["Ms_invalidBookmark3"] = "No se reconoció el código introducido; compruebe que es correcto e inténtelo de nuevo\n",
        ["Ms_invalidBookmark4"] = "No hay marcadores exportados para este producto y este usuario\n",
        ["Ms_PleaseWaitWeblink"] = "Espere mientras creamos un enlace para usted",
        ["Ms_Antialiasing"] = "ADVERTENCIA:\n1. Las imágenes fijas de alta resolución NO guardan etiquetas ni dibujos.\n\n2. Algunas tarjetas gráficas no admiten el suavizado de bordes con\nimágenes de alta resolución; si falla el guardado, desactive el suavizado.\n",
        ["Ms_HiddenObject"] = "Lo sentimos, la estructura que busca está oculta.\nEstá resaltada, pero la tapa otro objeto.\nUse el botón «Examinar» si desea ver la estructura.",
        ["Ms_NotAvailableInThisRegion"] = "No disponible en esta región.\n\nSin embargo, aparece en",
        ["Ms_ShareRetrievalErrorIpad"] = "Se produjo un problema al obtener su URL para compartir.\nCompruebe su conexión a Internet e inténtelo de nuevo.\nSi el problema continúa, póngase en contacto con el soporte técnico",
        ["Ms_StorageSpaceFull"] = "El espacio para favoritos está lleno,\nelimine algunos para continuar",
        ["Ms_FailedToConnect"] = "No se pudo conectar a Internet; compruebe su conexión e inténtelo de nuevo",
        ["Ms_NoFavToRemove"] = "No hay favoritos que eliminar",
        ["Ms_FavsExported"] = "Sus favoritos se han exportado. Use el botón «Importar todo» para cargarlos en otro ordenador",
        ["Ms_FavsExportedMulti"] = "Sus favoritos se han exportado. Anote este código de acceso para volver a importarlos (distingue mayúsculas y minúsculas): ",
        ["Ms_ExportFailed"] = "Lo sentimos, algo ha fallado; compruebe que sigue conectado e inténtelo de nuevo.\nSi el problema continúa, póngase en contacto con el soporte.",
        ["Ms_ClearAllMarkup"] = "¿Borrar todas las anotaciones?",
        ["Ms_EnterCode"] = "INTRODUZCA EL CÓDIGO DE COMPARTIR DE 8 CARACTERES",
        ["Ms_ServerIsBusy"] = "El servidor tarda mucho en responder; puede que esté ocupado en este momento.\nInténtelo de nuevo más tarde",
        ["Ms_BookmarkHasAttachments"] = "El favorito que intenta abrir contiene archivos adjuntos que no se pueden mostrar en la aplicación para iPad.\nUse la versión de escritorio si desea ver este favorito completo.",
        ["Ms_CopiedToPasteBoard"] = "La URL se ha copiado en el portapapeles",
        ["Ms_GroupNotInScene"] = "ADVERTENCIA: está añadiendo a la vista estructuras que no forman parte de la escena de galería actual,\nno aparecerán en la búsqueda ni en el índice.",
        ["Ms_RestartToTakeEffect"] = "Puede que sea necesario reiniciar para que el cambio surta efecto",
        ["Ms_RestartIsRequired"] = "Es necesario reiniciar para que el cambio surta efecto",
        ["Ms_FavsReset"] = "Favoritos restablecidos",
        ["Ms_InstallAR"] = "Instale ARCore de Google desde\nPlay Store y reinicie por completo esta aplicación.\nTenga en cuenta que aún no todos los teléfonos lo admiten.",
    };

    // Last: the tables above must be initialised before the pack is built from them.
    public static readonly LanguagePack Pack = Texts.Pack("spanish", "{0} (lado izquierdo)", "{0} (lado derecho)", Structures(), Folders, Categories, Ui,
        "3D Strovane Anatomía humana", SceneNames);
}
