/*
 * Builds the Portuguese language pack once, when the class is initialised, and offers it through
 * Pack, the only public member. Texts.Pack runs through Structures, which includes the entries of
 * Vertebrae and Ribs, and turns each one into a name and an article under the same id. The label
 * tables go into the pack beside them. Static fields are initialised in the order they are
 * written, and the entries read Ordinals while Pack is being built, so that array and the tables
 * have to stand above it. Localiser later answers from the pack and falls back to English for
 * whatever is missing.
 */
using static Strovane.ContentBuilder.Translations.Texts;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// Portuguese texts (Brazilian anatomical usage). Structure names and articles are keyed by the name
/// without side and get the side from the side forms; folder and category labels are keyed by their
/// English text, UI texts by key.
/// </summary>
public static class Portuguese
{
    /// <summary>
    /// Runs lazily: no entry exists until the loop in Texts.Pack asks for it. The order of the
    /// entries does not matter for lookups, since they end up in dictionaries, but an id may occur
    /// once only across this method, Vertebrae and Ribs. A second one makes names.Add throw inside
    /// the static initialiser, which callers see as a TypeInitializationException on first use of
    /// Pack. A missing id raises nothing; that structure appears in English.
    /// </summary>
    private static IEnumerable<Entry> Structures()
    {
        // The arguments are the lookup id, the displayed name and the body. In a link such as
        // {Vertebra_C1|atlas} the part before the bar is the id of another entry and must stay in
        // its English spelling; the part after it is the wording in the sentence and is
        // translated. The body does not repeat the title, because Texts.Pack hands the name to
        // Markup.Article separately.
        yield return E("Skull", "Crânio", "O crânio é o arcabouço ósseo da cabeça. Sua calota envolve e protege o {Cerebrum|cérebro}, e sua parte facial abriga as órbitas, a cavidade nasal e os dentes superiores.\n\nEle repousa sobre o {Vertebra_C1|atlas} e se articula com a {Mandible|mandíbula} pelas duas articulações temporomandibulares.");
        // Link wording follows the sentence and need not match the target's name: "masseter" leads
        // to the entry named "Músculo masseter". Renaming an entry therefore leaves the links to
        // it intact, while changing an id means changing each link that uses it.
        yield return E("Mandible", "Mandíbula", "A mandíbula é o maior e mais forte osso da face e o único osso móvel do {Skull|crânio}. Seu corpo em forma de ferradura sustenta os dentes inferiores; seus dois ramos sobem até as articulações temporomandibulares.\n\nOs músculos {Masseter|masseter} e {Temporalis|temporal} fecham a boca.");
        // An iterator cannot yield a whole sequence at once, so the entries are passed on one by
        // one. This adds 24 of them: C1 to C7, T1 to T12 and L1 to L5.
        foreach (var e in Vertebrae()) yield return e;
        // The plural "ossos do quadril" points to the singular id Hip_bone, because one entry
        // serves both sides. There are no separate ids for left and right in these texts.
        yield return E("Sacrum", "Sacro", "O sacro é um osso triangular formado por cinco vértebras sacrais fundidas. Forma a parede posterior da pelve e se articula com os dois {Hip_bone|ossos do quadril} nas articulações sacroilíacas, transmitindo o peso do tronco aos membros inferiores.");
        // Only mentions in braces are links. "Glúteo máximo" has an entry of its own further down
        // but is plain text here, so a structure's name in a body does not by itself create a
        // link.
        yield return E("Coccyx", "Cóccix", "O cóccix é a pequena porção final da coluna vertebral, formada por três a cinco vértebras rudimentares fundidas abaixo do {Sacrum|sacro}.\n\nNele se fixam o glúteo máximo, músculos do assoalho pélvico e ligamentos.");
        // Seven ribs are meant, but the ribs have no entry as a group, only Rib_1 to Rib_12. The
        // link for "costelas" therefore goes to Rib_1 as the entry point.
        yield return E("Sternum", "Esterno", "O esterno é um osso plano na parte anterior do tórax. Tem três partes: o manúbrio, o corpo e o pequeno processo xifoide.\n\nAs {Clavicle|clavículas} e as cartilagens costais das sete primeiras {Rib_1|costelas} unem-se a ele; protege o {Heart|coração} pela frente.");
        // Adds the twelve entries Rib_1 to Rib_12, which the Sternum entry above and the thoracic
        // vertebrae link to.
        foreach (var e in Ribs()) yield return e;
        // The name carries no side. Writing "esquerda" or "direita" into it would put the side in
        // twice, because Localiser adds the side form after the name when it finds the entry by
        // its base name.
        yield return E("Clavicle", "Clavícula", "A clavícula é um osso longo em forma de S, disposto horizontalmente na base do pescoço. Mantém o ombro afastado do tronco e se articula com o {Sternum|esterno} e com a {Scapula|escápula}.\n\nÉ um dos ossos fraturados com mais frequência.");
        yield return E("Scapula", "Escápula", "A escápula é um osso plano e triangular na parte posterior do tórax. Sua espinha termina no acrômio, e sua cavidade glenoidal forma a articulação do ombro com a cabeça do {Humerus|úmero}.\n\nMuitos músculos se fixam nela, entre eles o {Trapezius|trapézio} e o {Deltoid|deltoide}.");
        yield return E("Humerus", "Úmero", "O úmero é o osso longo do braço. Sua cabeça arredondada se encaixa na cavidade glenoidal da {Scapula|escápula}; no cotovelo, sua tróclea e seu capítulo se articulam com a {Ulna|ulna} e o {Radius|rádio}.\n\nO {Radial_nerve|nervo radial} contorna sua diáfise no sulco do nervo radial.");
        yield return E("Radius", "Rádio", "O rádio é o osso lateral do antebraço, do lado do polegar. Sua cabeça em forma de disco gira contra a {Ulna|ulna} quando o antebraço roda, e sua extremidade inferior forma a maior parte do punho com os {Carpal_bones|ossos do carpo}.\n\nA fratura de sua extremidade inferior é a fratura de Colles.");
        yield return E("Ulna", "Ulna", "A ulna é o osso medial do antebraço, do lado do dedo mínimo. Sua extremidade superior em gancho, o olécrano, forma a ponta do cotovelo e abraça a tróclea do {Humerus|úmero}.\n\nO rádio gira em torno dela na pronação e na supinação.");
        // One entry covers all eight bones, four in each row, so the single bones have no ids to
        // link to. Take care with "trapézio": here it is a carpal bone, while the id Trapezius
        // belongs to the muscle of the same Portuguese name, so it must stay unlinked.
        yield return E("Carpal_bones", "Ossos do carpo", "Os oito ossos do carpo formam o punho em duas fileiras: escafoide, semilunar, piramidal e pisiforme em cima; trapézio, trapezoide, capitato e hamato embaixo.\n\nEles unem o {Radius|rádio} aos {Metacarpals|metacarpais}.");
        // The id is plural and stays so in links whose wording is singular, as in
        // {Metacarpals|metacarpal} under Flexor_carpi_ulnaris. An id Metacarpal does not exist
        // among these entries.
        yield return E("Metacarpals", "Ossos metacarpais", "Os cinco metacarpais formam o esqueleto da palma. Cada um tem uma base no punho, um corpo e uma cabeça que forma uma junta com a primeira {Phalanges_hand|falange} de seu dedo.\n\nO primeiro metacarpal, o do polegar, é o mais curto e o mais móvel.");
        // The suffix keeps the hand apart from Phalanges_foot, whose Portuguese wording is nearly
        // the same. The count in the text adds up as four fingers with three bones each plus two
        // in the thumb, 4 × 3 + 2 = 14.
        yield return E("Phalanges_hand", "Falanges da mão", "As catorze falanges são os ossos dos dedos: três em cada dedo (proximal, média e distal) e duas no polegar.\n\nAs articulações entre elas são dobradiças que flexionam e estendem os dedos.");
        // The id is written with an underscore, while the folder label in Folders has the key "Hip
        // bone" with a blank. They are looked up in different tables, and neither spelling works
        // in place of the other.
        yield return E("Hip_bone", "Osso do quadril", "O osso do quadril é formado por três ossos que se fundem na adolescência: o ílio em cima, o ísquio atrás e embaixo, e o púbis na frente. Eles se encontram no acetábulo, a cavidade que recebe a cabeça do {Femur|fêmur}.\n\nOs dois ossos do quadril e o {Sacrum|sacro} formam a pelve óssea.");
        // An example of the lookup: for the model Femur_L, Localiser finds no name under
        // "Femur_L", then finds "Fêmur" under "Femur" and formats it as "Fêmur (lado esquerdo)".
        // The article is found the same way but gets no side, so its title is just "Fêmur" and its
        // body has to be true of both sides.
        yield return E("Femur", "Fêmur", "O fêmur é o osso mais longo e mais forte do corpo. Sua cabeça se encaixa no acetábulo do {Hip_bone|osso do quadril}; seu colo e o trocânter maior sustentam os músculos do quadril; seus dois côndilos formam o joelho com a {Tibia|tíbia} e a {Patella|patela}.");
        yield return E("Patella", "Patela", "A patela é o maior osso sesamoide do corpo. Fica no tendão do quadríceps, à frente do joelho, e desliza no sulco entre os côndilos do {Femur|fêmur}.\n\nMelhora a alavanca dos extensores do joelho; o {Patellar_ligament|ligamento patelar} a une à {Tibia|tíbia}.");
        yield return E("Tibia", "Tíbia", "A tíbia é o osso maior da perna e o que sustenta o peso. Sua extremidade superior plana recebe os côndilos do {Femur|fêmur}; sua extremidade inferior forma o maléolo medial e o teto do tornozelo sobre o {Talus|tálus}.\n\nSua margem anterior fica logo abaixo da pele.");
        yield return E("Fibula", "Fíbula", "A fíbula é o osso fino e lateral da perna. Sustenta pouco peso, mas dá fixação a músculos; sua extremidade inferior forma o maléolo lateral, que estabiliza o {Talus|tálus}.\n\nO {Common_fibular_nerve|nervo fibular comum} contorna seu colo.");
        yield return E("Talus", "Tálus", "O tálus é o osso do tarso que forma o tornozelo com a {Tibia|tíbia} e a {Fibula|fíbula}. Transmite o peso do corpo ao {Calcaneus|calcâneo} e à parte anterior do pé.\n\nNenhum músculo se insere nele.");
        // The calcaneal tendon has no entry under its own name. This body reaches it through the
        // two muscles that form it, and the place where it attaches is described under
        // Att_Insertion_Gastrocnemius.
        yield return E("Calcaneus", "Calcâneo", "O calcâneo é o maior osso do tarso. Fica abaixo do {Talus|tálus} e forma o calcanhar, que recebe o peso do corpo a cada passo.\n\nO tendão do calcâneo, do {Gastrocnemius|gastrocnêmio} e do {Soleus|sóleo}, insere-se em sua face posterior.");
        yield return E("Navicular", "Osso navicular", "O navicular é um osso do tarso em forma de barco, no lado medial do pé, entre a cabeça do {Talus|tálus} e os três {Cuneiforms|cuneiformes}.\n\nÉ a pedra angular do arco longitudinal medial.");
        yield return E("Cuboid", "Osso cuboide", "O cuboide é o osso lateral do tarso, à frente do {Calcaneus|calcâneo}. O quarto e o quinto {Metatarsals|metatarsais} articulam-se com sua face anterior.\n\nUm sulco em sua face inferior guia o tendão do fibular longo.");
        // Three bones share this entry, so the body has to name them itself: medial, intermediate
        // and lateral. Links to any one of them use the plural id Cuneiforms.
        yield return E("Cuneiforms", "Ossos cuneiformes", "Os três cuneiformes (medial, intermédio e lateral) ficam entre o {Navicular|navicular} e os três primeiros {Metatarsals|metatarsais}.\n\nSeu formato de cunha constrói o arco transverso do pé.");
        yield return E("Metatarsals", "Ossos metatarsais", "Os cinco metatarsais formam a parte média do pé. Suas cabeças formam a planta anterior e sustentam grande parte do peso na ponta dos pés.\n\nO primeiro metatarsal, o do hálux, é o mais curto e o mais grosso.");
        // The total is the same as for the hand but is counted the other way round: two in the big
        // toe and three in each of the four others, 2 + 4 × 3 = 14.
        yield return E("Phalanges_foot", "Falanges do pé", "As catorze falanges do pé são os ossos dos dedos: duas no hálux e três em cada um dos outros dedos.\n\nSão mais curtas que as da mão e ajudam no equilíbrio e no impulso ao caminhar.");

        // "Dos vastos" is left unlinked because it covers several muscles, and a link can name
        // just one id. Vastus_lateralis and Vastus_medialis have separate entries, so picking one
        // would send the reader to only part of what is meant.
        yield return E("Patellar_ligament", "Ligamento patelar", "O ligamento patelar é uma faixa plana e forte que vai do ápice da {Patella|patela} à tuberosidade da tíbia. Continua o tendão do quadríceps e transmite a tração do {Rectus_femoris|reto femoral} e dos vastos à {Tibia|tíbia}.\n\nUma batida nele desencadeia o reflexo patelar.");
        // "Medial" belongs to the name and is independent of the body side, so both can appear
        // together: the left one reads "Ligamento colateral medial do joelho (lado esquerdo)". Its
        // lateral counterpart has its own id and is no side form of this one.
        yield return E("Medial_collateral_ligament", "Ligamento colateral medial do joelho", "O ligamento colateral medial (tibial) é uma faixa larga e plana na face interna do joelho, do epicôndilo medial do {Femur|fêmur} à {Tibia|tíbia}.\n\nImpede que o joelho se abra por dentro e costuma ser lesado junto com o menisco medial.");
        yield return E("Lateral_collateral_ligament", "Ligamento colateral lateral do joelho", "O ligamento colateral lateral (fibular) é um cordão arredondado na face externa do joelho, do epicôndilo lateral do {Femur|fêmur} à cabeça da {Fibula|fíbula}.\n\nEstabiliza o joelho contra forças vindas do lado interno.");
        // The wording "vasos femorais" takes in artery and vein, but the target is Femoral_artery
        // alone. The vein is reached through its own id, Femoral_vein.
        yield return E("Inguinal_ligament", "Ligamento inguinal", "O ligamento inguinal vai da espinha ilíaca anterossuperior do {Hip_bone|osso do quadril} ao tubérculo púbico. É a margem inferior dobrada da aponeurose do {External_oblique|oblíquo externo}.\n\nOs {Femoral_artery|vasos femorais} e o {Femoral_nerve|nervo femoral} passam por baixo dele para a coxa.");
        yield return E("Iliofemoral_ligament", "Ligamento iliofemoral", "O ligamento iliofemoral, em forma de Y invertido, reforça a frente do quadril, do ílio à linha intertrocantérica do {Femur|fêmur}.\n\nÉ o ligamento mais forte do corpo e impede a hiperextensão do quadril.");
        yield return E("Anterior_longitudinal_ligament", "Ligamento longitudinal anterior", "O ligamento longitudinal anterior é uma faixa larga que percorre a face anterior dos corpos vertebrais, da base do {Skull|crânio} ao {Sacrum|sacro}.\n\nUne vértebras e discos e limita a extensão da coluna.");

        // Ids beginning with Att_ describe the place where a muscle is fixed to bone, and are
        // distinct from the muscle's own id. Lookups compare the whole key, so without this entry
        // the structure would get its English text, not that of Sternocleidomastoid. Each of these
        // bodies links to the muscle it belongs to.
        yield return E("Att_Insertion_Sternocleidomastoid", "Inserção do músculo esternocleidomastóideo", "O {Sternocleidomastoid|esternocleidomastóideo} insere-se aqui no processo mastoide do osso temporal, atrás da orelha, e na parte lateral da linha nucal superior. Suas duas cabeças originam-se no {Sternum|esterno} e na {Clavicle|clavícula}.");
        // The bracketed part of the name limits the entry to one portion of the origin, and the
        // body tells where the rest arises. A side form is put after it, so the left one reads
        // "Origem do músculo deltoide (parte clavicular) (lado esquerdo)".
        yield return E("Att_Origin_Deltoid", "Origem do músculo deltoide (parte clavicular)", "A parte clavicular do {Deltoid|deltoide} origina-se na face anterior do terço lateral da {Clavicle|clavícula}; o restante do músculo, no acrômio e na espinha da {Scapula|escápula}.");
        yield return E("Att_Insertion_Deltoid", "Inserção do músculo deltoide", "O {Deltoid|deltoide} insere-se na tuberosidade para o músculo deltoide, uma área rugosa na face lateral da diáfise do {Humerus|úmero}, na metade do braço.");
        // Covers the short head only, as the name says. The long head has no attachment entry
        // here, so its origin is given in the text.
        yield return E("Att_Origin_Biceps_brachii", "Origem do músculo bíceps braquial (cabeça curta)", "A cabeça curta do {Biceps_brachii|bíceps braquial} origina-se na ponta do processo coracoide da {Scapula|escápula}; a cabeça longa, no tubérculo supraglenoidal.");
        yield return E("Att_Insertion_Biceps_brachii", "Inserção do músculo bíceps braquial", "O {Biceps_brachii|bíceps braquial} insere-se na tuberosidade do {Radius|rádio}, logo abaixo do cotovelo, o que lhe permite flexionar o cotovelo e virar a palma para cima.");
        yield return E("Att_Insertion_Triceps_brachii", "Inserção do músculo tríceps braquial", "O {Triceps_brachii|tríceps braquial} insere-se na face superior do olécrano da {Ulna|ulna}, na ponta do cotovelo.");
        yield return E("Att_Origin_Rectus_femoris", "Origem do músculo reto femoral", "A cabeça reta do {Rectus_femoris|reto femoral} origina-se na espinha ilíaca anteroinferior do {Hip_bone|osso do quadril}; a cabeça reflexa, logo acima do acetábulo.");
        // The id speaks of the rectus femoris, but the name and body treat the common insertion of
        // the whole quadriceps. Keep the id as it is all the same: it is the key that ties the
        // text to the structure, and it is not shown by Localiser.
        yield return E("Att_Insertion_Rectus_femoris", "Inserção do músculo quadríceps femoral (tuberosidade da tíbia)", "O {Rectus_femoris|reto femoral} e os vastos inserem-se, por meio da {Patella|patela} e do {Patellar_ligament|ligamento patelar}, na tuberosidade da {Tibia|tíbia}.");
        yield return E("Att_Insertion_Gluteus_maximus", "Inserção do músculo glúteo máximo", "Parte do {Gluteus_maximus|glúteo máximo} insere-se na tuberosidade glútea, na face posterior da parte alta do {Femur|fêmur}; o restante une-se ao trato iliotibial.");
        // Gastrocnemius and soleus share this tendon, and this entry stands for the insertion of
        // both. There is no Att_Insertion_Soleus, which is why the name speaks of the tendon and
        // not of one muscle.
        yield return E("Att_Insertion_Gastrocnemius", "Inserção do tendão do calcâneo", "O tendão do calcâneo (de Aquiles), do {Gastrocnemius|gastrocnêmio} e do {Soleus|sóleo}, insere-se no meio da face posterior do {Calcaneus|calcâneo}.");

        // Ids beginning with Reg_ are landmarks on a bone that has an entry of its own, so the
        // body links to that bone. Two of the muscles fixed here are links; "músculos do abdome"
        // is a group without an id and stays plain.
        yield return E("Reg_Iliac_crest", "Crista ilíaca", "A crista ilíaca é a margem superior curva do ílio, no {Hip_bone|osso do quadril}, palpável na cintura. Vai da espinha ilíaca anterossuperior à posterossuperior.\n\nNela se fixam os músculos do abdome, o {Latissimus_dorsi|latíssimo do dorso} e o {Erector_spinae|eretor da espinha}; é um local frequente de coleta de medula óssea.");
        // Other bodies, such as those of Femur and Gluteus_medius, mention the trocânter maior as
        // plain text. Whoever wants a link there has to use the full id, Reg_Greater_trochanter.
        yield return E("Reg_Greater_trochanter", "Trocânter maior", "O trocânter maior é a grande saliência óssea no alto da diáfise do {Femur|fêmur}, palpável na lateral do quadril.\n\nO {Gluteus_medius|glúteo médio} e outros músculos curtos do quadril inserem-se nele.");
        yield return E("Reg_Medial_epicondyle", "Epicôndilo medial do úmero", "O epicôndilo medial é a saliência óssea no lado interno da extremidade inferior do {Humerus|úmero}. Dele se originam os flexores do antebraço.\n\nO {Ulnar_nerve|nervo ulnar} passa por um sulco atrás dele.");

        // Names of muscles begin with "Músculo", with Diaphragm as the exception, while links use
        // the short form that fits the sentence. The name also becomes the article title, so the
        // full form appears in both places.
        yield return E("Temporalis", "Músculo temporal", "O temporal é um músculo da mastigação em forma de leque que ocupa a fossa temporal. Insere-se no processo coronoide da {Mandible|mandíbula}, que eleva e retrai.");
        yield return E("Masseter", "Músculo masseter", "O masseter é um músculo da mastigação espesso e quadrilátero, do arco zigomático ao ângulo da {Mandible|mandíbula}.\n\nEleva a mandíbula e cerra os dentes; percebe-se sob a bochecha ao morder.");
        yield return E("Sternocleidomastoid", "Músculo esternocleidomastóideo", "O esternocleidomastóideo cruza em diagonal a lateral do pescoço, do {Sternum|esterno} e da {Clavicle|clavícula} ao processo mastoide.\n\nDe um só lado, gira a cabeça para o lado oposto; dos dois lados, flexiona o pescoço.");
        // The muscle, not the carpal bone that is also called trapézio. The Scapula entry links
        // here with {Trapezius|trapézio}.
        yield return E("Trapezius", "Músculo trapézio", "O trapézio é um músculo grande e plano da nuca e da parte alta das costas. Vai do occipital e dos processos espinhosos cervicais e torácicos à {Clavicle|clavícula} e à {Scapula|escápula}.\n\nEleva, gira e estabiliza a escápula.");
        yield return E("Deltoid", "Músculo deltoide", "O deltoide dá ao ombro seu contorno arredondado. Origina-se na {Clavicle|clavícula}, no acrômio e na espinha da escápula e insere-se no {Humerus|úmero}.\n\nÉ o principal abdutor do braço.");
        yield return E("Pectoralis_major", "Músculo peitoral maior", "O peitoral maior é um músculo potente em leque da parede anterior do tórax. Vai da {Clavicle|clavícula}, do {Sternum|esterno} e das cartilagens costais ao {Humerus|úmero}.\n\nAproxima o braço do tronco e o gira para dentro.");
        yield return E("Latissimus_dorsi", "Músculo latíssimo do dorso", "O latíssimo do dorso é o músculo mais largo do corpo. Origina-se na parte baixa das costas e na pelve e insere-se na face anterior do {Humerus|úmero}.\n\nLeva o braço para baixo e para trás, como ao escalar ou nadar.");
        // Rib_1 again stands for a group, here the first eight or nine ribs. A group can only be
        // linked through one of its members.
        yield return E("Serratus_anterior", "Músculo serrátil anterior", "O serrátil anterior origina-se por digitações nas oito ou nove primeiras {Rib_1|costelas} e insere-se na margem medial da {Scapula|escápula}.\n\nMantém a escápula junto ao tórax e a leva para a frente.");
        yield return E("Rectus_abdominis", "Músculo reto do abdome", "O reto do abdome desce de cada lado da linha mediana, do {Sternum|esterno} e das cartilagens costais até o púbis. Intersecções tendíneas o dividem nos gomos visíveis do abdome.\n\nFlexiona o tronco e aumenta a pressão abdominal.");
        yield return E("External_oblique", "Músculo oblíquo externo do abdome", "O oblíquo externo é o maior e mais superficial dos músculos largos do abdome. Suas fibras descem para a frente a partir das costelas inferiores; sua margem inferior forma o {Inguinal_ligament|ligamento inguinal}.\n\nFlexiona e gira o tronco.");
        // The same English word is also a key in Folders, with the same translation. Entry names
        // and folder labels are kept in separate tables, so correcting the term here does not
        // correct the folder. The link for "pulmões" uses the singular id Lung.
        yield return E("Diaphragm", "Diafragma", "O diafragma é um septo muscular em forma de cúpula que separa o tórax do abdome. É o principal músculo da respiração: ao se contrair, desce e faz o ar entrar nos {Lung|pulmões}.\n\nÉ inervado pelo {Phrenic_nerve|nervo frênico}; o {Oesophagus|esôfago}, a {Aorta|aorta} e a {Inferior_vena_cava|veia cava inferior} o atravessam.");
        yield return E("Erector_spinae", "Músculo eretor da espinha", "O eretor da espinha é um grupo de longos feixes musculares de cada lado da coluna, do {Sacrum|sacro} ao occipital.\n\nEndireita a coluna, mantém a postura ereta e inclina o tronco para o lado.");
        yield return E("Psoas_major", "Músculo psoas maior", "O psoas maior origina-se nas laterais das vértebras lombares e desce pela pelve até o trocânter menor do {Femur|fêmur}.\n\nÉ o flexor mais potente do quadril.");
        // Its label is often shortened to "bíceps", as under Musculocutaneous_nerve, which would
        // fit Biceps_femoris just as well. Only the id in the link tells the two muscles apart.
        yield return E("Biceps_brachii", "Músculo bíceps braquial", "O bíceps braquial ocupa a face anterior do braço. Suas duas cabeças originam-se na {Scapula|escápula}, e seu tendão insere-se no {Radius|rádio}.\n\nFlexiona o cotovelo e é o supinador mais potente do antebraço.");
        yield return E("Triceps_brachii", "Músculo tríceps braquial", "O tríceps braquial é o único músculo da face posterior do braço. Suas três cabeças unem-se num tendão que se insere no olécrano da {Ulna|ulna}.\n\nEstende o cotovelo.");
        yield return E("Brachioradialis", "Músculo braquiorradial", "O braquiorradial vai da margem lateral da extremidade inferior do {Humerus|úmero} à extremidade inferior do {Radius|rádio}.\n\nFlexiona o cotovelo, sobretudo com o antebraço em posição intermediária.");
        yield return E("Flexor_digitorum_superficialis", "Músculo flexor superficial dos dedos", "O flexor superficial dos dedos ocupa a face anterior do antebraço. Seus quatro tendões passam pelo túnel do carpo até as falanges médias.\n\nFlexiona os dedos e o punho.");
        yield return E("Extensor_digitorum", "Músculo extensor dos dedos", "O extensor dos dedos ocupa a face posterior do antebraço. Seus quatro tendões cruzam o dorso da mão até os dedos.\n\nEstende os dedos e o punho.");
        yield return E("Gluteus_maximus", "Músculo glúteo máximo", "O glúteo máximo é o músculo mais volumoso do corpo e forma a nádega. Vai da pelve, do {Sacrum|sacro} e do {Coccyx|cóccix} ao {Femur|fêmur} e ao trato iliotibial.\n\nEstende o quadril, por exemplo ao subir escadas ou levantar-se.");
        yield return E("Gluteus_medius", "Músculo glúteo médio", "O glúteo médio ocupa a face lateral da pelve e insere-se no trocânter maior do {Femur|fêmur}.\n\nAfasta a coxa e mantém a pelve nivelada durante a marcha.");
        // The quadriceps as a whole has no entry. Texts about it, such as those of
        // Patellar_ligament and Femoral_nerve, link to this head as an example, so it should go on
        // mentioning that it is part of the quadriceps.
        yield return E("Rectus_femoris", "Músculo reto femoral", "O reto femoral é a única cabeça do quadríceps que cruza duas articulações. Origina-se no {Hip_bone|osso do quadril} e insere-se, por meio da {Patella|patela}, na {Tibia|tíbia}.\n\nFlexiona o quadril e estende o joelho.");
        yield return E("Vastus_lateralis", "Músculo vasto lateral", "O vasto lateral é a maior cabeça do quadríceps e ocupa a face lateral da coxa.\n\nEstende o joelho; seu tendão chega à {Patella|patela}.");
        yield return E("Vastus_medialis", "Músculo vasto medial", "O vasto medial forma o relevo da face medial da coxa acima do joelho.\n\nEstende o joelho e guia a {Patella|patela} em seu sulco.");
        yield return E("Sartorius", "Músculo sartório", "O sartório é o músculo mais longo do corpo. Cruza em diagonal a frente da coxa, da espinha ilíaca anterossuperior à face medial da {Tibia|tíbia}.\n\nFlexiona o quadril e o joelho e gira a coxa para fora.");
        yield return E("Adductor_longus", "Músculo adutor longo", "O adutor longo origina-se no púbis e insere-se na face posterior do {Femur|fêmur}.\n\nAproxima a coxa da linha mediana.");
        // Shares its first word with Biceps_brachii, so the id must be given in full in a link.
        // The name keeps "femoral" for the same reason.
        yield return E("Biceps_femoris", "Músculo bíceps femoral", "O bíceps femoral é o músculo lateral do compartimento posterior da coxa. Vai do túber isquiático e do {Femur|fêmur} à cabeça da {Fibula|fíbula}.\n\nFlexiona o joelho e estende o quadril.");
        yield return E("Semitendinosus", "Músculo semitendíneo", "O semitendíneo ocupa a parte medial da face posterior da coxa. Vai do túber isquiático, por um longo tendão, à face medial da {Tibia|tíbia}.\n\nFlexiona o joelho e estende o quadril.");
        yield return E("Gastrocnemius", "Músculo gastrocnêmio", "O gastrocnêmio forma a panturrilha com suas duas cabeças. Origina-se acima do joelho, no {Femur|fêmur}, e insere-se pelo tendão do calcâneo no {Calcaneus|calcâneo}.\n\nEleva o calcanhar e flexiona o joelho.");
        yield return E("Soleus", "Músculo sóleo", "O sóleo é um músculo largo e plano sob o {Gastrocnemius|gastrocnêmio}. Origina-se na {Tibia|tíbia} e na {Fibula|fíbula} e insere-se pelo tendão do calcâneo no calcanhar.\n\nMantém o equilíbrio do corpo em pé.");
        yield return E("Tibialis_anterior", "Músculo tibial anterior", "O tibial anterior acompanha por fora a margem anterior da {Tibia|tíbia}. Seu tendão insere-se na margem medial do pé.\n\nEleva o pé e evita que os dedos arrastem no chão durante a marcha.");
        // "O primeiro metatarsal" links to the plural id Metatarsals, since the five bones share
        // one entry. The ordinal stands outside the braces and only guides the reader; it has no
        // effect on the target.
        yield return E("Fibularis_longus", "Músculo fibular longo", "O fibular longo desce pela face lateral da perna a partir da cabeça e da parte alta da {Fibula|fíbula}. Seu tendão passa atrás do maléolo lateral e cruza a planta, sob o {Cuboid|cuboide}, até o primeiro {Metatarsals|metatarsal}.\n\nVira a planta para fora, estende o pé e sustenta os arcos plantares.");
        yield return E("Infraspinatus", "Músculo infraespinal", "O infraespinal ocupa a fossa infraespinal da {Scapula|escápula}, abaixo da espinha, e insere-se no tubérculo maior do {Humerus|úmero}.\n\nFaz parte do manguito rotador: gira o braço para fora e mantém a cabeça do úmero na cavidade glenoidal.");
        yield return E("Supraspinatus", "Músculo supraespinal", "O supraespinal ocupa a fossa supraespinal da {Scapula|escápula}, acima da espinha, e passa sob o acrômio até o tubérculo maior do {Humerus|úmero}.\n\nInicia a abdução do braço; seu tendão é o do manguito rotador que mais se rompe.");
        yield return E("Brachialis", "Músculo braquial", "O braquial fica sob o {Biceps_brachii|bíceps braquial}, na face anterior da metade inferior do {Humerus|úmero}, e insere-se na {Ulna|ulna}.\n\nÉ o principal flexor do cotovelo em qualquer posição do antebraço; é inervado pelo {Musculocutaneous_nerve|nervo musculocutâneo}.");
        // The medial epicondyle named here has an entry, Reg_Medial_epicondyle, but the link goes
        // to the bone that carries it, as in other muscle texts that give an origin.
        yield return E("Pronator_teres", "Músculo pronador redondo", "O pronador redondo cruza em diagonal a parte alta da face anterior do antebraço, do epicôndilo medial do {Humerus|úmero} ao meio da face lateral do {Radius|rádio}.\n\nVira a palma para baixo (pronação) e ajuda a flexionar o cotovelo. O {Median_nerve|nervo mediano} passa entre suas duas cabeças.");
        yield return E("Flexor_carpi_ulnaris", "Músculo flexor ulnar do carpo", "O flexor ulnar do carpo forma a margem do dedo mínimo da face anterior do antebraço, do {Humerus|úmero} e da {Ulna|ulna} ao pisiforme e ao quinto {Metacarpals|metacarpal}.\n\nFlexiona o punho e inclina a mão para o lado ulnar; é inervado pelo {Ulnar_nerve|nervo ulnar}.");
        yield return E("Tensor_fasciae_latae", "Músculo tensor da fáscia lata", "O tensor da fáscia lata fica na parte anterolateral do quadril. Vai da espinha ilíaca anterossuperior do {Hip_bone|osso do quadril} ao trato iliotibial, que desce pela face lateral da coxa até a {Tibia|tíbia}.\n\nAjuda a flexionar e abduzir o quadril e estabiliza o joelho estendido.");
        yield return E("Gracilis", "Músculo grácil", "O grácil é um músculo longo e delgado da face medial da coxa, do púbis à face medial da parte alta da {Tibia|tíbia}.\n\nAduz a coxa e flexiona o joelho; os cirurgiões o usam com frequência como enxerto.");
        // Differs from Semitendinosus in just a few letters, in the id as in the Portuguese name.
        // The link to that neighbour is a good place to check that the two have not been swapped.
        yield return E("Semimembranosus", "Músculo semimembranáceo", "O semimembranáceo é o mais profundo dos isquiotibiais mediais, sob o {Semitendinosus|semitendíneo}. Origina-se no túber isquiático por um tendão plano e membranáceo e insere-se atrás do côndilo medial da {Tibia|tíbia}.\n\nFlexiona o joelho e estende o quadril.");

        // "Cérebro" is used for the cerebrum only; the brain as a whole is "encéfalo", which is
        // also the label of the category "Brain". Mixing the two would make this entry seem to
        // include the cerebellum and the brainstem, which have entries of their own.
        yield return E("Cerebrum", "Cérebro", "O cérebro é a maior parte do encéfalo. Compõe-se de dois hemisférios cujo córtex pregueado comanda a percepção, o movimento, a linguagem e o pensamento.\n\nOcupa a cavidade craniana acima do {Cerebellum|cerebelo} e do {Brainstem|tronco encefálico}.");
        yield return E("Cerebellum", "Cerebelo", "O cerebelo fica na fossa posterior do crânio, abaixo do {Cerebrum|cérebro}. Coordena os movimentos e regula o equilíbrio e a postura.");
        // The name is formed from "encéfalo", in line with the wording under Cerebrum. The vagus
        // nerve is linked as one example of the cranial nerves, which have no entry as a group.
        yield return E("Brainstem", "Tronco encefálico", "O tronco encefálico, formado pelo mesencéfalo, pela ponte e pelo bulbo, une o {Cerebrum|cérebro} à {Spinal_cord|medula espinal}.\n\nControla a respiração, os batimentos cardíacos e a vigília; dele saem a maioria dos nervos cranianos, como o {Vagus_nerve|nervo vago}.");
        // Besides links, this body holds formatting tags in square brackets, and it is the only
        // one in the class that does. When editing the text, change just the words between the
        // tags. Those that open and close, [FA U] with [FA -U] and [BOX ...] with [-BOX], have to
        // stay paired and in order, and so do the settings changed for the heading and set again
        // after it. The line breaks around the heading are part of the layout.
        yield return E("Heart", "Coração", "O coração é um músculo oco do tamanho de um punho, situado no mediastino. Sua metade direita bombeia o sangue para os {Lung|pulmões} pelo {Pulmonary_trunk|tronco pulmonar}; a metade esquerda, para o corpo pela {Aorta|aorta}.\n\nEm repouso bate cerca de 60 a 80 vezes por minuto.\n\n[HA C][C B0282EFF][FS 18]Duas bombas lado a lado[FS 14][C ?]\n[HA L][BOX 90 % 100 % FDEDEDFF]O [FA U]coração direito[FA -U] recolhe o sangue pobre em oxigênio do corpo; o [FA U]coração esquerdo[FA -U] envia o sangue oxigenado para a aorta.[-BOX]");
        // One text is shown for the right and the left lung, so it has to describe both where they
        // differ: three lobes on the right, two on the left. The name is singular because the side
        // form follows it, as in "Pulmão (lado direito)".
        yield return E("Lung", "Pulmão", "Os pulmões ocupam a maior parte do tórax, de cada lado do coração. O pulmão direito tem três lobos, o esquerdo dois.\n\nEm seus milhões de alvéolos o sangue capta oxigênio e libera gás carbônico; o ar chega pela {Trachea|traqueia}.");
        yield return E("Trachea", "Traqueia", "A traqueia é um tubo de cerca de 11 cm que desce da laringe ao tórax, onde se divide nos dois brônquios principais.\n\nAnéis cartilagíneos em forma de ferradura a mantêm aberta; atrás dela fica o {Oesophagus|esôfago}.");
        yield return E("Oesophagus", "Esôfago", "O esôfago é um tubo muscular de cerca de 25 cm que vai da faringe ao {Stomach|estômago}. Passa atrás da {Trachea|traqueia} e atravessa o {Diaphragm|diafragma}.\n\nOndas de contração empurram o alimento para baixo.");
        yield return E("Stomach", "Estômago", "O estômago é a parte dilatada em forma de J do tubo digestório, na parte superior esquerda do abdome, entre o {Oesophagus|esôfago} e o {Small_intestine|intestino delgado}.\n\nArmazena e mistura os alimentos e inicia a digestão das proteínas com ácido e enzimas.");
        // Links to Portal_vein with the short wording "veia porta", although that entry's full
        // name is "Veia porta do fígado". Repeating "do fígado" inside the liver's own article
        // would add nothing.
        yield return E("Liver", "Fígado", "O fígado é a maior glândula do corpo; fica na parte superior direita do abdome, abaixo do {Diaphragm|diafragma}.\n\nProduz a bile, armazena nutrientes, elimina toxinas e fabrica proteínas do sangue; a {Portal_vein|veia porta} traz até ele o sangue do intestino.");
        yield return E("Gallbladder", "Vesícula biliar", "A vesícula biliar é um saco em forma de pera sob a face inferior do {Liver|fígado}. Armazena e concentra a bile e a libera no duodeno após as refeições.");
        yield return E("Pancreas", "Pâncreas", "O pâncreas estende-se transversalmente atrás do {Stomach|estômago}. Libera enzimas digestivas no duodeno, e suas ilhotas produzem insulina e glucagon.");
        yield return E("Small_intestine", "Intestino delgado", "O intestino delgado, com 5 a 6 m, é a parte mais longa do tubo digestório. Compreende o duodeno, o jejuno e o íleo.\n\nNele termina a digestão e é absorvida a maior parte dos nutrientes.");
        yield return E("Large_intestine", "Intestino grosso", "O intestino grosso emoldura o {Small_intestine|intestino delgado}, do ceco ao reto.\n\nAbsorve água e sais e forma as fezes.");
        // The body speaks of both kidneys in the plural while the name stays singular, for the
        // same reason as with the lungs: a single article answers for either side, and the name
        // has to read well with a side form after it.
        yield return E("Kidney", "Rim", "Os rins são dois órgãos em forma de feijão junto à parede posterior do abdome, de cada lado da coluna. Filtram o sangue, regulam a água e os sais e produzem a urina.\n\nA urina desce pelo {Ureter|ureter} até a {Urinary_bladder|bexiga}.");
        yield return E("Ureter", "Ureter", "O ureter é um tubo muscular de cerca de 25 cm que leva a urina da pelve renal do {Kidney|rim} à {Urinary_bladder|bexiga}.");
        yield return E("Urinary_bladder", "Bexiga urinária", "A bexiga é um órgão oco e distensível da pelve menor, atrás da sínfise púbica. Recolhe a urina dos {Ureter|ureteres} e a esvazia pela uretra.");
        yield return E("Spleen", "Baço", "O baço fica na parte superior esquerda do abdome, atrás do {Stomach|estômago}, protegido pelas costelas inferiores. É o maior órgão linfoide: remove as hemácias velhas e participa da defesa imunológica.");
        yield return E("Thyroid_gland", "Glândula tireoide", "A tireoide é uma glândula endócrina em forma de borboleta na frente do pescoço, abaixo da laringe e à frente da {Trachea|traqueia}.\n\nSeus hormônios regulam o metabolismo de todo o corpo.");
        // "Rins" is an irregular plural of "rim". No code inflects link wording, so each label has
        // to be written out in the form its sentence needs.
        yield return E("Adrenal_gland", "Glândula suprarrenal", "As glândulas suprarrenais assentam sobre o polo superior dos {Kidney|rins}. Seu córtex produz cortisol e aldosterona, e sua medula, adrenalina e noradrenalina.");

        // The two common iliac arteries are one entry, hence the plural wording with a singular
        // id. The heading "Aorta" is the same word as in English; without this entry only the
        // article would visibly change.
        yield return E("Aorta", "Aorta", "A aorta é a principal artéria do corpo. Nasce do ventrículo esquerdo, sobe, forma o arco da aorta e desce à frente da coluna pelo tórax e pelo abdome.\n\nNa altura da quarta vértebra lombar divide-se nas duas {Common_iliac_artery|artérias ilíacas comuns}.");
        yield return E("Pulmonary_trunk", "Tronco pulmonar", "O tronco pulmonar nasce do ventrículo direito e divide-se nas artérias pulmonares direita e esquerda.\n\nLeva o sangue pobre em oxigênio do {Heart|coração} aos {Lung|pulmões}.");
        yield return E("Common_carotid_artery", "Artéria carótida comum", "A carótida comum sobe ao lado da traqueia e da laringe e divide-se, na altura da margem superior da cartilagem tireoide, em carótidas interna e externa.\n\nIrriga a cabeça e o encéfalo; seu pulso é palpável na lateral do pescoço.");
        // The vein of the same course is Subclavian_vein. In Portuguese both can be shortened to
        // "subclávia", so the ending of the id decides which vessel a link opens.
        yield return E("Subclavian_artery", "Artéria subclávia", "A artéria subclávia passa sobre a primeira {Rib_1|costela}, atrás da {Clavicle|clavícula}, em direção ao membro superior.\n\nNa margem externa da primeira costela passa a chamar-se artéria axilar; entre seus ramos está a artéria vertebral.");
        // Three families of ids resemble each other here: Radius and Ulna are bones, Radial_artery
        // and Ulnar_artery are vessels, Radial_nerve and Ulnar_nerve are nerves. A link with the
        // wrong member still reads well in Portuguese, so check the id and not the label.
        yield return E("Brachial_artery", "Artéria braquial", "A artéria braquial desce pela face medial do braço, junto ao {Median_nerve|nervo mediano}, até a fossa cubital, onde se divide em {Radial_artery|artéria radial} e {Ulnar_artery|artéria ulnar}.\n\nÉ sobre ela que se mede a pressão arterial.");
        yield return E("Radial_artery", "Artéria radial", "A artéria radial desce pelo lado do polegar do antebraço até o punho, onde habitualmente se palpa o pulso, sobre a extremidade inferior do {Radius|rádio}.");
        yield return E("Ulnar_artery", "Artéria ulnar", "A artéria ulnar é o maior ramo terminal da {Brachial_artery|artéria braquial}. Desce pelo lado do dedo mínimo até a mão, onde forma o arco palmar superficial.");
        yield return E("Renal_artery", "Artéria renal", "A artéria renal nasce da lateral da aorta abdominal e chega ao hilo do {Kidney|rim}.\n\nJuntos, os rins recebem cerca de um quinto do débito cardíaco.");
        // The internal and external iliac arteries have no entries, so they are plain text. This
        // article is where a reader finds them explained, along with the region each one supplies.
        yield return E("Common_iliac_artery", "Artéria ilíaca comum", "A artéria ilíaca comum nasce da bifurcação da {Aorta|aorta} e divide-se, à frente da articulação sacroilíaca, em ilíaca interna, para a pelve, e ilíaca externa, para o membro inferior.");
        yield return E("Femoral_artery", "Artéria femoral", "A artéria femoral continua a ilíaca externa abaixo do {Inguinal_ligament|ligamento inguinal}; é a principal artéria do membro inferior.\n\nSeu pulso é palpável na virilha; atrás do joelho passa a ser a {Popliteal_artery|artéria poplítea}.");
        // Just the word "posterior" is a link, because of the two tibial arteries only that one
        // has an entry. The anterior one is named but cannot be opened.
        yield return E("Popliteal_artery", "Artéria poplítea", "A artéria poplítea corre profundamente na fossa poplítea e irriga o joelho. Abaixo do joelho divide-se nas artérias tibiais anterior e {Posterior_tibial_artery|posterior}.");
        yield return E("Posterior_tibial_artery", "Artéria tibial posterior", "A artéria tibial posterior desce na profundidade da panturrilha e passa atrás do maléolo medial em direção à planta do pé.\n\nSeu pulso é palpável atrás do maléolo medial.");
        yield return E("Superior_vena_cava", "Veia cava superior", "A veia cava superior forma-se pela união das duas {Brachiocephalic_vein|veias braquiocefálicas} e devolve o sangue da cabeça, do pescoço, dos membros superiores e da parede torácica ao átrio direito do {Heart|coração}.");
        yield return E("Inferior_vena_cava", "Veia cava inferior", "A veia cava inferior é a maior veia do corpo. Forma-se pela união das duas {Common_iliac_vein|veias ilíacas comuns}, sobe à direita da {Aorta|aorta} e atravessa o {Diaphragm|diafragma} até o átrio direito.\n\nDevolve ao coração o sangue das pernas, da pelve e do abdome.");
        // The longer name tells which portal vein is meant and becomes the article title; links
        // from other entries use the short "veia porta".
        yield return E("Portal_vein", "Veia porta do fígado", "A veia porta recolhe o sangue rico em nutrientes do estômago, do intestino, do {Pancreas|pâncreas} e do {Spleen|baço} e o leva ao {Liver|fígado}.\n\nAssim, tudo o que o intestino absorve passa primeiro pelo fígado.");
        yield return E("Internal_jugular_vein", "Veia jugular interna", "A veia jugular interna drena o sangue do encéfalo, da face e do pescoço. Desce ao lado da {Common_carotid_artery|carótida} e une-se à {Subclavian_vein|veia subclávia} atrás da {Clavicle|clavícula}.");
        // The labels "jugular interna" and "subclávia" leave out the word "veia", which the
        // sentence makes clear. The ids still need the ending _vein, above all for the second,
        // since Subclavian_artery is an entry too.
        yield return E("Brachiocephalic_vein", "Veia braquiocefálica", "A veia braquiocefálica forma-se atrás da articulação esternoclavicular pela união da {Internal_jugular_vein|jugular interna} com a {Subclavian_vein|subclávia}.\n\nAs duas braquiocefálicas formam a {Superior_vena_cava|veia cava superior}; a esquerda é bem mais longa.");
        yield return E("Subclavian_vein", "Veia subclávia", "A veia subclávia continua a veia axilar e passa sob a {Clavicle|clavícula}, à frente do escaleno anterior, até a {Brachiocephalic_vein|veia braquiocefálica}.\n\nÉ muito usada para cateteres venosos centrais.");
        yield return E("Cephalic_vein", "Veia cefálica", "A veia cefálica é uma veia superficial do lado do polegar do antebraço e do braço. Aprofunda-se no sulco entre o {Deltoid|deltoide} e o {Pectoralis_major|peitoral maior} para unir-se à veia axilar.");
        yield return E("Basilic_vein", "Veia basílica", "A veia basílica é uma veia superficial do lado do dedo mínimo do antebraço. Perto do meio do braço torna-se profunda e forma, com as veias braquiais, a veia axilar.");
        // The level differs from that of the arteries on purpose of anatomy: the aorta divides at
        // the fourth lumbar vertebra, the veins join at the fifth. The two texts should not be
        // made to agree.
        yield return E("Common_iliac_vein", "Veia ilíaca comum", "A veia ilíaca comum forma-se pela união das ilíacas interna e externa. As duas ilíacas comuns unem-se na altura da quinta vértebra lombar para formar a {Inferior_vena_cava|veia cava inferior}.");
        yield return E("Femoral_vein", "Veia femoral", "A veia femoral acompanha a {Femoral_artery|artéria femoral} e drena o membro inferior. Na virilha recebe a {Great_saphenous_vein|veia safena magna} e, sob o {Inguinal_ligament|ligamento inguinal}, passa a ser a ilíaca externa.");
        // The article gives the whole course from foot to groin, so the entry can be used for the
        // vein in the leg and in the thigh alike. Femoral_vein links back here.
        yield return E("Great_saphenous_vein", "Veia safena magna", "A veia safena magna é a veia mais longa do corpo. Nasce no dorso do pé, passa à frente do maléolo medial, sobe pela face medial da perna e da coxa e desemboca na {Femoral_vein|veia femoral} na virilha.\n\nÉ frequentemente usada em pontes de safena.");

        // Each vertebra from C3 to C7 links to this entry from its generated text, so the id is
        // also used inside a string in Vertebrae and must be changed there as well if it ever
        // changes.
        yield return E("Spinal_cord", "Medula espinal", "A medula espinal é a parte do sistema nervoso central alojada no canal vertebral. Estende-se do {Brainstem|tronco encefálico} até a primeira ou segunda vértebra lombar.\n\nTransmite sinais entre o encéfalo e o corpo e comanda reflexos; dela saem 31 pares de nervos espinais.");
        yield return E("Vagus_nerve", "Nervo vago", "O nervo vago é o décimo par craniano e o mais longo. Sai do {Brainstem|tronco encefálico}, desce pelo pescoço ao lado da {Common_carotid_artery|carótida} e inerva o coração, os pulmões e o tubo digestório até o colo.\n\nÉ o principal nervo do sistema parassimpático.");
        yield return E("Phrenic_nerve", "Nervo frênico", "O nervo frênico origina-se das raízes C3 a C5 e desce pelo tórax até o {Diaphragm|diafragma}, do qual é o único nervo motor.");
        // The labels are bare adjectives, "mediano", "ulnar" and "radial", that lean on "nervos"
        // earlier in the sentence. The targets are the nerves, not the arteries with the same
        // adjectives.
        yield return E("Brachial_plexus", "Plexo braquial", "O plexo braquial é uma rede formada pelos ramos anteriores dos nervos espinais C5 a T1. Passa entre os escalenos e sob a {Clavicle|clavícula} até a axila.\n\nDele saem todos os nervos do membro superior, como o {Median_nerve|mediano}, o {Ulnar_nerve|ulnar} e o {Radial_nerve|radial}.");
        yield return E("Musculocutaneous_nerve", "Nervo musculocutâneo", "O nervo musculocutâneo atravessa o coracobraquial e inerva os flexores do braço, entre eles o {Biceps_brachii|bíceps}.\n\nSeu ramo terminal inerva a pele da face lateral do antebraço.");
        yield return E("Median_nerve", "Nervo mediano", "O nervo mediano desce pelo braço com a {Brachial_artery|artéria braquial} e passa pelo túnel do carpo até a mão. Inerva a maioria dos flexores do antebraço e os músculos da eminência tenar.\n\nSua compressão no túnel do carpo é a síndrome do túnel do carpo.");
        // The medial epicondyle is plain text here, while Reg_Medial_epicondyle links to this
        // nerve. Links are written by hand in each body, so one in one direction does not bring
        // about its counterpart.
        yield return E("Ulnar_nerve", "Nervo ulnar", "O nervo ulnar passa atrás do epicôndilo medial do úmero, onde uma pancada no cotovelo provoca formigamento. Inerva a maioria dos pequenos músculos da mão e a pele do dedo mínimo e de metade do anelar.");
        yield return E("Radial_nerve", "Nervo radial", "O nervo radial contorna a diáfise do {Humerus|úmero} em seu sulco. Inerva todos os extensores do cotovelo, do punho e dos dedos, entre eles o {Triceps_brachii|tríceps}.\n\nSua lesão causa a mão caída.");
        yield return E("Femoral_nerve", "Nervo femoral", "O nervo femoral origina-se das raízes L2 a L4 e passa sob o {Inguinal_ligament|ligamento inguinal} em direção à coxa.\n\nInerva o quadríceps, como o {Rectus_femoris|reto femoral}, e a pele da face anterior da coxa.");
        // The id follows English, the name follows the anatomical term "isquiático", and the
        // everyday word "ciático" is given in brackets in the body. Its two branches are both
        // entries, and both link back here.
        yield return E("Sciatic_nerve", "Nervo isquiático", "O nervo isquiático (ciático) é o nervo mais grosso e mais longo do corpo. Sai da pelve abaixo do músculo piriforme, desce pela face posterior da coxa e divide-se acima da fossa poplítea em {Tibial_nerve|nervo tibial} e {Common_fibular_nerve|nervo fibular comum}.");
        yield return E("Tibial_nerve", "Nervo tibial", "O nervo tibial é o maior ramo terminal do {Sciatic_nerve|isquiático}. Cruza a fossa poplítea e a profundidade da panturrilha e passa atrás do maléolo medial até a planta do pé.\n\nInerva os músculos da panturrilha e da planta.");
        // The last of the directly listed entries. Tibialis_anterior stands as the example for the
        // muscles that lift the foot, because the group itself has no id.
        yield return E("Common_fibular_nerve", "Nervo fibular comum", "O nervo fibular comum sai do {Sciatic_nerve|isquiático} e contorna o colo da {Fibula|fíbula}, onde é superficial e vulnerável.\n\nSeus ramos inervam os levantadores do pé, como o {Tibialis_anterior|tibial anterior}; sua lesão causa o pé caído.");
    }

    /// <summary>
    /// C1 and C2 are written by hand because their shape and their role in turning the head are
    /// unlike the others; the rest share one text per region with the number filled in. The ids are
    /// built as "Vertebra_" plus letter plus number, and links elsewhere depend on exactly that
    /// form.
    /// </summary>
    private static IEnumerable<Entry> Vertebrae()
    {
        // Links to C2 before that entry has been yielded. This is fine, since E merely stores the
        // string. The level in brackets belongs to the name, because "Atlas" alone does not show
        // its place in the column.
        yield return E("Vertebra_C1", "Atlas (C1)", "O atlas é a primeira vértebra cervical. Não tem corpo nem processo espinhoso: é um anel ósseo cujas faces articulares superiores sustentam o {Skull|crânio} e permitem o movimento de acenar com a cabeça.\n\nGira em torno do dente do {Vertebra_C2|áxis}.");
        yield return E("Vertebra_C2", "Áxis (C2)", "O áxis é a segunda vértebra cervical. Seu dente sobe dentro do anel do {Vertebra_C1|atlas} e forma o pivô em torno do qual a cabeça gira de um lado para o outro.");
        // Starts at 3 because C1 and C2 are already yielded above; starting at 1 would repeat
        // their ids and make names.Add throw. For n = 3 the id is "Vertebra_C3" and the name
        // "Vértebra cervical C3". The text says seven vertebrae, which counts the two handwritten
        // ones.
        for (int n = 3; n <= 7; n++)
            yield return E("Vertebra_C" + n, "Vértebra cervical C" + n, "A vértebra C" + n + " é uma das sete vértebras do pescoço. As vértebras cervicais têm corpo pequeno, forame vertebral grande e triangular e um forame em cada processo transverso para a artéria vertebral.\n\nPelo seu forame vertebral passa a {Spinal_cord|medula espinal}.");
        // Each thoracic vertebra links to the rib of the same number. For n = 4, Ordinals[3] is
        // "Quarta", so the link becomes {Rib_4|quarta costela}; it is lowercased because it stands
        // inside the sentence. The upper limit has to match the twelve words in Ordinals: at n =
        // 13 the index would be out of range.
        for (int n = 1; n <= 12; n++)
            yield return E("Vertebra_T" + n, "Vértebra torácica T" + n, "A vértebra T" + n + " é uma das doze vértebras do tórax. As vértebras torácicas têm corpo em forma de coração, processos espinhosos longos e inclinados para baixo e faces articulares para as costelas.\n\nA {Rib_" + n + "|" + Ordinals[n - 1].ToLowerInvariant() + " costela} articula-se com ela.");
        // Covers L1 to L5. These vertebrae bear no ribs, so the closing sentence links to the
        // psoas major instead, and Ordinals is not needed.
        for (int n = 1; n <= 5; n++)
            yield return E("Vertebra_L" + n, "Vértebra lombar L" + n, "A vértebra L" + n + " é uma das cinco vértebras da parte baixa das costas. As vértebras lombares têm os maiores corpos da coluna, porque sustentam o peso de todo o tronco, e processos espinhosos curtos e largos.\n\nDe suas faces laterais origina-se o {Psoas_major|psoas maior}.");
    }

    /// <summary>
    /// Position i holds the word for i + 1, so readers index with the number minus one. The words
    /// are feminine to agree with "costela" and capitalised because they begin the rib names;
    /// inside sentences they are lowercased. Were this array placed below Pack, it would still be
    /// null while the entries are read, and building the pack would fail at the first thoracic
    /// vertebra.
    /// </summary>
    private static readonly string[] Ordinals =
        { "Primeira", "Segunda", "Terceira", "Quarta", "Quinta", "Sexta", "Sétima", "Oitava", "Nona", "Décima", "Décima primeira", "Décima segunda" };

    /// <summary>
    /// The ribs differ only in number and in how they end at the front, so one template serves them
    /// all. Their ids, "Rib_" plus number, are the ones used by the thoracic vertebrae and by texts
    /// that link to Rib_1.
    /// </summary>
    private static IEnumerable<Entry> Ribs()
    {
        // Counts from 1 so that the number can be used as it is in the id and in the vertebra
        // link; only the access to Ordinals subtracts one.
        for (int k = 1; k <= 12; k++)
        {
            // The conditions are tested from the lowest number up, so the second one only sees
            // ribs above 7: 1 to 7 are true ribs, 8 to 10 false ones, 11 and 12 floating ones.
            // Swapping the first two tests would make ribs 1 to 7 false ribs. The phrases begin in
            // lower case and have no full stop, because they are set into the middle of a sentence
            // that adds its own.
            string kind = k <= 7 ? "uma costela verdadeira: sua cartilagem costal une-se diretamente ao esterno"
                : k <= 10 ? "uma costela falsa: sua cartilagem costal une-se à da costela de cima"
                : "uma costela flutuante: sua extremidade anterior termina livre entre os músculos da parede abdominal";
            // For k = 11 this gives the id "Rib_11", the name "Décima primeira costela", a body
            // beginning "A décima primeira costela é uma costela flutuante", and the link
            // {Vertebra_T11|vértebra torácica T11}. Together with the loop for the thoracic
            // vertebrae, rib and vertebra of the same number link to each other. The same closing
            // sentence is used for all twelve.
            yield return E("Rib_" + k, Ordinals[k - 1] + " costela", "A " + Ordinals[k - 1].ToLowerInvariant() + " costela é " + kind + ".\n\nAtrás, articula-se com a {Vertebra_T" + k + "|vértebra torácica T" + k + "}. Com as demais costelas, o {Sternum|esterno} e a coluna torácica forma a caixa torácica, que protege os {Lung|pulmões} e se move com a respiração.");
        }
    }

    /// <summary>
    /// Keys are the English labels, compared exactly, so a changed English label needs the same
    /// change here or the folder falls back to English without any error. "Attachments" is
    /// "Fixações musculares" as a folder but "Fixações" as a category; the two tables are asked
    /// separately. Bones that serve as folders, such as "Femur", repeat the entry name and should
    /// be kept in step with it.
    /// </summary>
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["Head and neck"] = "Cabeça e pescoço",
        ["Skull"] = "Crânio",
        ["Back"] = "Dorso",
        ["Vertebral column"] = "Coluna vertebral",
        ["Cervical vertebrae"] = "Vértebras cervicais",
        ["Thoracic vertebrae"] = "Vértebras torácicas",
        ["Lumbar vertebrae"] = "Vértebras lombares",
        ["Sacrum and coccyx"] = "Sacro e cóccix",
        ["Thorax"] = "Tórax",
        ["Rib cage"] = "Caixa torácica",
        ["Ribs"] = "Costelas",
        ["Upper limb"] = "Membro superior",
        ["Shoulder girdle"] = "Cíngulo do membro superior",
        ["Arm"] = "Braço",
        ["Forearm"] = "Antebraço",
        ["Hand"] = "Mão",
        ["Pelvis"] = "Pelve",
        ["Pelvic girdle"] = "Cíngulo do membro inferior",
        ["Lower limb"] = "Membro inferior",
        ["Thigh"] = "Coxa",
        ["Knee"] = "Joelho",
        ["Leg"] = "Perna",
        ["Foot"] = "Pé",
        ["Groin"] = "Virilha",
        ["Hip joint"] = "Articulação do quadril",
        ["Attachments"] = "Fixações musculares",
        ["Clavicle"] = "Clavícula",
        ["Humerus"] = "Úmero",
        ["Scapula"] = "Escápula",
        ["Radius"] = "Rádio",
        ["Ulna"] = "Ulna",
        ["Hip bone"] = "Osso do quadril",
        ["Tibia"] = "Tíbia",
        ["Femur"] = "Fêmur",
        ["Calcaneus"] = "Calcâneo",
        ["Muscles of mastication"] = "Músculos da mastigação",
        ["Neck"] = "Pescoço",
        ["Back muscles"] = "Músculos do dorso",
        ["Chest wall"] = "Parede torácica",
        ["Abdomen"] = "Abdome",
        ["Abdominal wall"] = "Parede abdominal",
        ["Shoulder"] = "Ombro",
        ["Gluteal region"] = "Região glútea",
        ["Anterior compartment"] = "Compartimento anterior",
        ["Medial compartment"] = "Compartimento medial",
        ["Posterior compartment"] = "Compartimento posterior",
        ["Bony landmarks"] = "Acidentes ósseos",
        ["Lateral compartment"] = "Compartimento lateral",
        ["Posterior abdominal wall"] = "Parede abdominal posterior",
        ["Diaphragm"] = "Diafragma",
        ["Cranial cavity"] = "Cavidade craniana",
        ["Mediastinum"] = "Mediastino",
        ["Pleural cavities"] = "Cavidades pleurais",
        ["Airways"] = "Vias aéreas",
        ["Upper abdomen"] = "Abdome superior",
        ["Lower abdomen"] = "Abdome inferior",
        ["Retroperitoneum"] = "Retroperitônio",
        ["Pelvic cavity"] = "Cavidade pélvica",
        ["Great vessels"] = "Grandes vasos",
        ["Neck vessels"] = "Vasos do pescoço",
        ["Arm vessels"] = "Vasos do braço",
        ["Forearm vessels"] = "Vasos do antebraço",
        ["Abdominal vessels"] = "Vasos abdominais",
        ["Pelvic vessels"] = "Vasos pélvicos",
        ["Thigh vessels"] = "Vasos da coxa",
        ["Leg vessels"] = "Vasos da perna",
        ["Vertebral canal"] = "Canal vertebral",
        ["Neck nerves"] = "Nervos do pescoço",
        ["Thoracic nerves"] = "Nervos do tórax",
        ["Nerves of the upper limb"] = "Nervos do membro superior",
        ["Nerves of the lower limb"] = "Nervos do membro inferior",
    };

    /// <summary>
    /// Holds the short labels for the category buttons. Some words, such as "Heart", are also ids
    /// of entries with the same translation, but nothing connects them: each table has to be
    /// changed by itself. The pack uses this dictionary directly, so a change made to it at run
    /// time would show in the pack.
    /// </summary>
    private static readonly Dictionary<string, string> Categories = new()
    {
        ["Bones"] = "Ossos",
        ["Ligaments"] = "Ligamentos",
        ["Attachments"] = "Fixações",
        ["Muscles"] = "Músculos",
        ["Brain"] = "Encéfalo",
        ["Heart"] = "Coração",
        ["Respiratory system"] = "Sistema respiratório",
        ["Digestive system"] = "Sistema digestório",
        ["Urinary system"] = "Sistema urinário",
        ["Lymph organs"] = "Órgãos linfoides",
        ["Endocrine glands"] = "Glândulas endócrinas",
        ["Arteries"] = "Artérias",
        ["Veins"] = "Veias",
        ["Nerves"] = "Nervos",
    };

    /// <summary>
    /// Scene names are looked up by their English text. "Muscles" and "Nerves" occur in Categories
    /// too, with the same wording today, but a scene takes its name from this table alone.
    /// </summary>
    private static readonly Dictionary<string, string> SceneNames = new()
    {
        ["Skeleton"] = "Esqueleto",
        ["Muscles"] = "Músculos",
        ["Organs"] = "Órgãos",
        ["Vessels"] = "Vasos",
        ["Nerves"] = "Nervos",
    };

    /// <summary>
    /// Texts.Pack copies this table before TooltipTexts.AddTo receives it, so the table itself
    /// stays as written. Keys are compared exactly: the blank at the end of "Lb_SearchPrompt " and
    /// the lower-case "lb_" of some keys are part of them, and a key that misses gives the English
    /// text. Blanks at the edges of texts matter as well, for example "Carregue " and " e tente
    /// novamente", which read as the two halves of one sentence around a name. Line breaks written
    /// as \n are part of the text.
    /// </summary>
    private static readonly Dictionary<string, string> Ui = new()
    {
        ["Nm_OK"] = "OK",
        ["Nm_Overwrite"] = "SUBSTITUIR?",
        ["Nm_RemoveQ"] = "REMOVER?",
        ["Nm_Remove"] = "REMOVER",
        ["Nm_Edit"] = "EDITAR",
        ["Nm_EditQ"] = "SAIR SEM\nSALVAR AS ALTERAÇÕES?\n",
        ["Nm_Confirm"] = "CONFIRMAR",
        ["Nm_Cancel"] = "CANCELAR",
        ["Nm_Done"] = "CONCLUÍDO",
        ["Nm_userInformation"] = "Informações do usuário",
        ["Nm_flip"] = "INVERTER ESQUERDA/DIREITA",
        ["Nm_flop"] = "INVERTER CIMA/BAIXO",
        ["Nm_Examine"] = "EXAMINAR",
        ["Nm_Inspect"] = "INSPECIONAR",
        ["Nm_Context"] = "CONTEXTO",
        ["Nm_AllSolid"] = "TUDO SÓLIDO",
        ["Nm_Ghost"] = "TRANSPARENTE",
        ["Nm_Opaque"] = "SÓLIDO",
        ["Nm_Hide"] = "OCULTAR",
        ["Nm_Show"] = "MOSTRAR",
        ["Nm_Home"] = "CENTRALIZAR",
        ["Nm_HomeAll"] = "CENTRALIZAR TUDO",
        ["Nm_Single"] = "ÚNICA",
        ["Nm_Multi"] = "MÚLTIPLA",
        ["Nm_Clear"] = "LIMPAR",
        ["Nm_Scenes"] = "CENAS",
        ["Nm_Groups"] = "GRUPOS",
        ["Nm_Cameras"] = "CÂMERAS",
        ["Nm_AddVisible"] = "ADICIONAR VISÍVEIS",
        ["Nm_AddSelected"] = "ADICIONAR SELECIONADOS",
        ["Nm_BackgroundColor"] = "COR DE FUNDO",
        ["Nm_TextSize"] = "TAMANHO DO TEXTO",
        ["Nm_HomeOnSelect"] = "CENTRALIZAR AO SELECIONAR",
        ["Nm_HomeInspectContext"] = "CENTRALIZAR AO INSPECIONAR/CONTEXTO",
        ["Nm_HomeOnSelectInSlide"] = "CENTRALIZAR AO SELECIONAR NOS SLIDES",
        ["Nm_AddToFavs"] = "ADICIONAR AOS FAVORITOS",
        ["Nm_SaveSlideImage"] = "SALVAR IMAGEM DO SLIDE",
        ["Nm_SaveModelImage"] = "SALVAR IMAGEM DO MODELO",
        ["Nm_RelatedMedia"] = "MÍDIA ASSOCIADA",
        ["Nm_FavouritesScenes"] = "Cenas favoritas",
        ["Nm_Reset"] = "REDEFINIR",
        ["Nm_Layers"] = "Camadas",
        ["Nm_HideDissections"] = "OCULTAR IMAGENS DE DISSECÇÃO",
        ["Nm_RotateLeft"] = "Girar para a esquerda",
        ["Nm_RotateRight"] = "Girar para a direita",
        ["Nm_RotateDown"] = "Girar para baixo",
        ["Nm_RotateUp"] = "Girar para cima",
        ["Nm_AlignRight"] = "Alinhar à direita",
        ["Nm_AlignLeft"] = "Alinhar à esquerda",
        ["Nm_ZoomIn"] = "Aproximar",
        ["Nm_ZoomOut"] = "Afastar",
        ["Nm_PanLeft"] = "Mover para a esquerda",
        ["Nm_PanRight"] = "Mover para a direita",
        ["Nm_PanDown"] = "Mover para baixo",
        ["Nm_PanUp"] = "Mover para cima",
        ["Nm_PanDownLeft"] = "Mover para baixo à esquerda",
        ["Nm_PanDownRight"] = "Mover para baixo à direita",
        ["Nm_PanUpLeft"] = "Mover para cima à esquerda",
        ["Nm_PanUpRight"] = "Mover para cima à direita",
        ["Lb_SearchPrompt "] = "Comece a digitar sua pesquisa",
        ["Lb_ShowTitle"] = "MOSTRAR NOME DA ESTRUTURA",
        ["Lb_ShowGimbal"] = "CUBO DE ORIENTAÇÃO",
        ["Lb_ColorPicker"] = "COR DE DESTAQUE",
        ["Lb_OutlineMode"] = "SOMENTE CONTORNOS",
        ["Lb_CadaverMode"] = "CORES DE CADÁVER",
        ["Lb_ShowWalls"] = "MOSTRAR PAREDES",
        ["Lb_DownloadCode"] = "Digite acima seu código de acesso de 8 caracteres",
        ["Lb_DownloadCodeLength"] = "O código de acesso deve ter 8 caracteres",
        ["Lb_defaultImageNamePrompt"] = "Digite o nome da imagem",
        ["Lb_defaultFavouritesNamePrompt"] = "Digite um nome",
        ["Lb_defaultFavouritesName"] = "Sem título",
        ["Lb_Loading"] = "Carregando",
        ["Lb_SaveImageAs"] = "SALVAR IMAGEM COMO",
        ["Lb_ConfirmClear"] = "CONFIRMAR LIMPEZA",
        ["Lb_ShareLinkAs"] = "COMPARTILHAR LINK COMO",
        ["Lb_CloseQS"] = "Fechar o guia de início rápido",
        ["Lb_StartApp"] = "Iniciar",
        ["Lb_Version"] = "Versão",
        ["Lb_ShowAtStartup"] = "Mostrar ao iniciar",
        ["Lb_NoResultsFound"] = "Nenhum resultado encontrado",
        ["Lb_EnterAccessCode"] = "Digite o código de acesso",
        ["Lb_UIscale"] = "ESCALA DA INTERFACE",
        ["Lb_ZoomSpeed"] = "VELOCIDADE DO ZOOM",
        ["Lb_ResetFavs"] = "REDEFINIR FAVORITOS",
        ["Lb_ARsetting"] = "ORIENTAÇÃO DA RA",
        ["Lb_ARupright"] = "EM PÉ",
        ["Lb_ARsupine"] = "DECÚBITO DORSAL",
        ["Lb_ARprone"] = "DECÚBITO VENTRAL",
        ["Lb_EnableAR"] = "ATIVAR RA",
        ["lb_ImageSavedToAlbum"] = "Imagem salva no álbum de fotos",
        ["lb_ImageSaveFailed"] = "Falha ao salvar a imagem",
        ["Lb_transparentPngs"] = "SALVAR IMAGENS SOBRE BRANCO",
        ["Lb_DefaultSceneTextLabel"] = "Toque para editar o texto; pressione e arraste para mover",
        ["lb_ImageSaveNotSupported"] = "Seu dispositivo não permite salvar na galeria de imagens. A imagem foi colocada na pasta de dados do aplicativo ",
        ["Ms_defaultText"] = "[F Bold]Bem-vindo ao 3D Strovane Anatomia humana da Quorvex[F Arial]\n\nToque em uma estrutura anatômica do modelo 3D para exibir aqui o seu texto.\n\n",
        ["Ms_bookmarkExists"] = "Substituir o favorito?",
        ["Ms_Load"] = "Carregando",
        ["Ms_FetchCode"] = "Obtendo o código de acesso",
        ["Ms_invalidBookmark"] = "O marcador que você está tentando carregar foi criado para outro título.\n Carregue ",
        ["Ms_invalidBookmark2"] = " e tente novamente\n",
        ["Ms_invalidBookmark3"] = "O código digitado não foi reconhecido; verifique se o código está correto e tente novamente\n",
        ["Ms_invalidBookmark4"] = "Não há marcadores exportados para este produto e este login\n",
        ["Ms_PleaseWaitWeblink"] = "Aguarde enquanto criamos um link para você",
        ["Ms_Antialiasing"] = "AVISO:\n1. Imagens estáticas de alta resolução NÃO salvam rótulos nem desenhos.\n\n2. Algumas placas de vídeo não suportam suavização de bordas com\nimagens de alta resolução; se o salvamento falhar, desative a suavização.\n",
        ["Ms_HiddenObject"] = "A estrutura que você procura está oculta.\nEla está destacada, mas encoberta por outro objeto.\nUse o botão \u201cExaminar\u201d se quiser ver a estrutura.",
        ["Ms_NotAvailableInThisRegion"] = "Não disponível nesta região.\n\nNo entanto, aparece em",
        ["Ms_ShareRetrievalErrorIpad"] = "Houve um problema ao obter seu URL de compartilhamento.\nVerifique sua conexão com a Internet e tente novamente.\nSe o problema persistir, entre em contato com o suporte técnico",
        ["Ms_StorageSpaceFull"] = "O espaço para favoritos está cheio,\nexclua alguns para continuar",
        ["Ms_FailedToConnect"] = "Não foi possível conectar à Internet; verifique sua conexão e tente novamente",
        ["Ms_NoFavToRemove"] = "Não há favoritos para remover",
        ["Ms_FavsExported"] = "Seus favoritos foram exportados. Use o botão \u201cImportar tudo\u201d para carregá-los em outro computador",
        ["Ms_FavsExportedMulti"] = "Seus favoritos foram exportados. Anote este código de acesso para importá-los novamente (diferencia maiúsculas de minúsculas): ",
        ["Ms_ExportFailed"] = "Algo deu errado; verifique se você ainda está conectado e tente novamente.\nSe o problema persistir, entre em contato com o suporte.",
        ["Ms_ClearAllMarkup"] = "Limpar todas as anotações?",
        ["Ms_EnterCode"] = "DIGITE O CÓDIGO DE COMPARTILHAMENTO DE 8 CARACTERES",
        ["Ms_ServerIsBusy"] = "O servidor está demorando muito para responder e pode estar ocupado no momento.\nTente novamente mais tarde",
        ["Ms_BookmarkHasAttachments"] = "O favorito que você está tentando abrir contém anexos que não podem ser exibidos no aplicativo para iPad.\nUse a versão para computador se quiser ver este favorito por completo.",
        ["Ms_CopiedToPasteBoard"] = "O URL foi copiado para a área de transferência",
        ["Ms_GroupNotInScene"] = "AVISO: você está adicionando à vista estruturas que não fazem parte da cena de galeria atual,\nelas não aparecerão na pesquisa nem no sumário.",
        ["Ms_RestartToTakeEffect"] = "Pode ser necessário reiniciar para que a alteração tenha efeito",
        ["Ms_RestartIsRequired"] = "É necessário reiniciar para que a alteração tenha efeito",
        ["Ms_FavsReset"] = "Favoritos redefinidos",
        ["Ms_InstallAR"] = "Instale o ARCore do Google pela\nPlay Store e reinicie completamente este aplicativo.\nObserve que nem todos os telefones são compatíveis ainda.",
    };

    // Last: the tables above must be initialised before the pack is built from them.
    public static readonly LanguagePack Pack = Texts.Pack("portuguese", "{0} (lado esquerdo)", "{0} (lado direito)", Structures(), Folders, Categories, Ui,
        "3D Strovane Anatomia humana", SceneNames);
}
