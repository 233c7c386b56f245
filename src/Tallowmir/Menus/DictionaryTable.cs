/*
 * Loads a caller's dictionary with the texts of the game, one array of four translations per key,
 * and keeps no state of its own. Fill adds the general entries first and then hands the same table
 * to private helpers, one for each screen or topic. A text's place in its array is the language
 * number that GameDictionary.localeNum uses, so swapping two places shows the wrong language.
 * Entries go in through Add, which refuses a key it already holds, so the order of groups cannot
 * change what a key yields. An added or removed entry needs its count constant changed too: 100
 * covers those in Fill itself, 154 the whole.
 */
namespace Tallowmir.Menus;

/// <summary>
/// Every text the player reads, keyed by name. Each entry holds four translations:
/// 0 English, 1 Russian, 2 Portuguese, 3 Spanish.
/// </summary>
/// <remarks>
/// Texts read naturally in their language; Spanish questions and exclamations open with ¿ and ¡.
/// Only Latin-1, Latin Extended-A and Cyrillic characters: the game font is loaded with those ranges only.
/// </remarks>
public static class DictionaryTable
{
    /// <summary>Number of entries <see cref="Fill"/> adds.</summary>
    public const int Count = 100 + PlayScreenCount + ShopWindowCount + MainMenuCount + ServicesCount + ShareCount + SavingCount;

    /// <summary>Entries of what a failed save tells.</summary>
    public const int SavingCount = 1;

    /// <summary>Entries of the share notices.</summary>
    public const int ShareCount = 4;

    /// <summary>Entries of the play screen's own group.</summary>
    public const int PlayScreenCount = 10;

    /// <summary>Entries of the main menu's and loading screens' own group.</summary>
    public const int MainMenuCount = 4;

    /// <summary>Entries of the game services' screens and the privacy choices.</summary>
    public const int ServicesCount = 22;

    /// <summary>Entries of the shop window's own group.</summary>
    public const int ShopWindowCount = 13;

    /// <summary>Adds every entry to <paramref name="table"/>; a key that is already there throws.</summary>
    public static void Fill(Dictionary<string, string[]> table)
    {
        // Languages and common buttons
        table.Add(TextKeys.BtnLanguage, ["English", "Русский", "Português", "Español"]);
        table.Add(TextKeys.AnswerYes, ["Yes", "Да", "Sim", "Sí"]);
        // English and Spanish share this word, yet both places must be filled. With the first "No"
        // left out, Russian would slide to place 0 and place 3 would lie past the end of the
        // array.
        table.Add(TextKeys.AnswerNo, ["No", "Нет", "Não", "No"]);
        // The Russian text is spelled with Cyrillic letters that only look like the Latin ones, so
        // a search for the Latin "OK" or an equality test against it does not match this place.
        table.Add(TextKeys.ButtonOk, ["OK", "ОК", "OK", "OK"]);
        table.Add(TextKeys.ButtonStart, ["START", "СТАРТ", "INICIAR", "EMPEZAR"]);
        // The text says "next", not "skip", whatever the key suggests. The word for passing over
        // something is under TextKeys.Skip, so swapping the two keys changes what the button
        // promises.
        table.Add(TextKeys.ButtonSkip, ["NEXT", "ДАЛЕЕ", "PRÓXIMO", "SIGUIENTE"]);
        table.Add(TextKeys.ButtonPlay, ["PLAY", "ИГРАТЬ", "JOGAR", "JUGAR"]);
        table.Add(TextKeys.ButtonReplay, ["REPLAY", "ЕЩЁ РАЗ", "DE NOVO", "OTRA VEZ"]);
        table.Add(TextKeys.BtnClose, ["CLOSE", "ЗАКРЫТЬ", "FECHAR", "CERRAR"]);
        table.Add(TextKeys.Skip, ["SKIP", "ПРОПУСТИТЬ", "PULAR", "SALTAR"]);

        // Shop, coin bank and hat shop
        table.Add(TextKeys.Shop, ["SHOP", "МАГАЗИН", "LOJA", "TIENDA"]);
        // InfoPanelNoCoins sends the player to this place by the same name in all four languages
        // ("coin bank", "банке монет", "banco de moedas", "banco de monedas"). Rename both entries
        // together, or the hint points to a title that is nowhere on screen.
        table.Add(TextKeys.ShopCoins, ["COIN BANK", "БАНК МОНЕТ", "BANCO DE MOEDAS", "BANCO DE MONEDAS"]);
        table.Add(TextKeys.ShopHats, ["HAT COLLECTION", "КОЛЛЕКЦИЯ ШАПОК", "COLEÇÃO DE CHAPÉUS", "COLECCIÓN DE SOMBREROS"]);
        table.Add(TextKeys.BuyHat, ["BUY A HAT", "КУПИТЬ ШАПКУ", "COMPRAR CHAPÉU", "COMPRAR SOMBRERO"]);
        table.Add(TextKeys.BuyCoins, ["GET COINS", "ПОЛУЧИТЬ МОНЕТЫ", "OBTER MOEDAS", "CONSEGUIR MONEDAS"]);
        table.Add(TextKeys.Free, ["FREE COINS", "МОНЕТЫ БЕСПЛАТНО", "MOEDAS GRÁTIS", "MONEDAS GRATIS"]);
        table.Add(TextKeys.InfoPanelNoCoins, ["Not enough coins. Get more in the coin bank.", "Недостаточно монет. Получите их в банке монет.", "Moedas insuficientes. Consiga mais no banco de moedas.", "No tienes suficientes monedas. Consigue más en el banco de monedas."]);
        table.Add(TextKeys.InfoPanelNoBusters, ["No item to use.", "Вам нечего применить.", "Nenhum item para usar.", "No tienes nada que usar."]);
        // The 25 is typed into the English, Portuguese and Spanish texts; the Russian one mentions
        // the coin without a number. GuideHat3 and SplashText2 repeat the figure in all four
        // languages, so a change to the reward rule means editing all three entries by hand.
        table.Add(TextKeys.HatInfo, ["Click a monster and choose its hat. A monster in a hat gives a coin for every 25 chips it eats.", "Жми на монстра и выбери ему шапку. Шапка приносит монету.", "Clique num monstro e escolha o chapéu dele. Um monstro de chapéu dá uma moeda a cada 25 fichas que come.", "Haz clic en un monstruo y elige su sombrero. Un monstruo con sombrero da una moneda por cada 25 fichas que come."]);
        table.Add(TextKeys.HatsStyleTitle, ["CHOOSE A HAT STYLE", "ВЫБЕРИТЕ СТИЛЬ ШАПОК", "ESCOLHA O ESTILO DOS CHAPÉUS", "ELIGE EL ESTILO DE LOS SOMBREROS"]);
        table.Add(TextKeys.HatsStyleText, ["You can change the style at any time.", "Стиль можно сменить в любой момент.", "Você pode mudar o estilo a qualquer momento.", "Puedes cambiar el estilo en cualquier momento."]);
        table.Add(TextKeys.HatsStyleWorld, ["WORLD", "ВЕСЬ МИР", "MUNDO", "MUNDO"]);
        // The style names agree with a noun that is not in the text: Russian has a plural to go
        // with hats, Portuguese and Spanish a masculine singular to go with style. A new style has
        // to follow the same pattern in each language.
        table.Add(TextKeys.HatsStyleRussian, ["RUSSIAN", "РУССКИЕ", "RUSSO", "RUSO"]);
        table.Add(TextKeys.HatsStyleIndian, ["INDIAN", "ИНДИЙСКИЕ", "INDIANO", "INDIO"]);

        // End of a round, continue and confirmations
        table.Add(TextKeys.PauseTitle, ["PAUSE", "ПАУЗА", "PAUSA", "PAUSA"]);
        table.Add(TextKeys.GameOverTitle, ["YOUR SCORE", "ВАШ СЧЁТ", "SUA PONTUAÇÃO", "TU PUNTUACIÓN"]);
        // Gives the reason the round ended, where GameOverTitle heads the score. The 2 marks
        // another caption, not a second line of the first.
        table.Add(TextKeys.GameOverTitle2, ["OUT OF ROOM", "НЕТ МЕСТА", "SEM ESPAÇO", "SIN ESPACIO"]);
        table.Add(TextKeys.GameOverInfo, ["THE TOP ROW SHOULD BE EMPTY AFTER EACH MOVE", "ВЕРХНИЙ РЯД ДОЛЖЕН ОСТАВАТЬСЯ ПУСТЫМ ПОСЛЕ КАЖДОГО ХОДА", "A LINHA DE CIMA DEVE FICAR VAZIA APÓS CADA JOGADA", "LA FILA SUPERIOR DEBE QUEDAR VACÍA TRAS CADA JUGADA"]);
        table.Add(TextKeys.GameOverInfo2, ["NO ROOM FOR NEW COLORED CHIPS", "НЕТ МЕСТА ДЛЯ НОВЫХ ЦВЕТНЫХ ФИШЕК", "SEM ESPAÇO PARA NOVAS FICHAS COLORIDAS", "NO HAY ESPACIO PARA NUEVAS FICHAS DE COLORES"]);
        table.Add(TextKeys.GameOverInfo3, ["KEEP A FREE PLACE AT THE TOP AFTER EACH SWIPE.", "СЛЕДИТЕ, ЧТОБЫ СВЕРХУ ОСТАВАЛОСЬ ХОТЯ БЫ ОДНО МЕСТО.", "DEIXE UM LUGAR LIVRE NO TOPO APÓS CADA DESLIZE.", "DEJA UN HUECO LIBRE ARRIBA TRAS CADA DESLIZAMIENTO."]);
        table.Add(TextKeys.NewRecord, ["NEW RECORD!", "НОВЫЙ РЕКОРД!", "NOVO RECORDE!", "¡NUEVO RÉCORD!"]);
        table.Add(TextKeys.GOReward, ["REWARD", "НАГРАДА", "RECOMPENSA", "RECOMPENSA"]);
        table.Add(TextKeys.DoubleUp, ["DOUBLE THE REWARD", "УДВОИТЬ НАГРАДУ", "DOBRAR A RECOMPENSA", "DUPLICAR LA RECOMPENSA"]);
        table.Add(TextKeys.ContinueLevel, ["Continue this game?", "Продолжить эту игру?", "Continuar este jogo?", "¿Continuar este juego?"]);
        // The caption itself says that nothing is paid. ContinueBuy is the plain "continue" with
        // no word about cost, so this entry fits only where the player is charged nothing.
        table.Add(TextKeys.ContinueFree, ["CONTINUE FREE", "ПРОДОЛЖИТЬ БЕСПЛАТНО", "CONTINUAR GRÁTIS", "CONTINUAR GRATIS"]);
        table.Add(TextKeys.ConfirmReplay, ["Do you want to restart the game?", "Вы хотите начать игру заново?", "Você quer reiniciar o jogo?", "¿Quieres reiniciar el juego?"]);
        // Worded so that "yes" means leaving, just as "yes" to ConfirmReplay means starting again.
        // Turning the question round, for instance into "Keep playing?", would reverse what both
        // answers do unless the code that reads them changes as well.
        table.Add(TextKeys.ConfirmOutLevel, ["Do you want to leave this round?", "Вы хотите закончить этот раунд?", "Você quer sair desta rodada?", "¿Quieres salir de esta ronda?"]);

        // Guide and hints
        table.Add(TextKeys.EachStartInfoLabel, ["SWIPE IN THESE DIRECTIONS TO PLAY", "ЧТОБЫ ИГРАТЬ, ПРОВОДИТЕ ПАЛЬЦЕМ В ЭТИХ НАПРАВЛЕНИЯХ", "DESLIZE NESTAS DIREÇÕES PARA JOGAR", "DESLIZA EN ESTAS DIRECCIONES PARA JUGAR"]);
        // The three directions are left, right and down, as SplashText1 and AboutText1 spell out.
        // The Russian text speaks of "these directions" without naming or counting them, so it
        // makes sense only beside a picture that shows them.
        table.Add(TextKeys.GamePlayInfo1, ["SWIPE IN 3 DIRECTIONS.", "ПЕРЕМЕЩАЙТЕ ПАЛЕЦ ПО ЭКРАНУ В ЭТИХ НАПРАВЛЕНИЯХ.", "DESLIZE EM 3 DIREÇÕES.", "DESLIZA EN 3 DIRECCIONES."]);
        // Holds the same four texts as GamePlayInfo1 under a key of its own. The arrays are
        // separate, so an edit to one leaves the other as it was.
        table.Add(TextKeys.GamePlayInfo2, ["SWIPE IN 3 DIRECTIONS.", "ПЕРЕМЕЩАЙТЕ ПАЛЕЦ ПО ЭКРАНУ В ЭТИХ НАПРАВЛЕНИЯХ.", "DESLIZE EM 3 DIREÇÕES.", "DESLIZA EN 3 DIRECCIONES."]);
        table.Add(TextKeys.GamePlayInfo3, ["FEED EACH MONSTER CHIPS OF ITS COLOR", "НАКОРМИ МОНСТРА ФИШКОЙ ЕГО ЦВЕТА", "ALIMENTE O MONSTRO COM FICHAS DA SUA COR", "ALIMENTA AL MONSTRUO CON FICHAS DE SU COLOR"]);
        // The digits in these keys are labels, not places in a sequence: 7 comes right after 3 in
        // this table. Code that builds the keys by counting up would ask for names that Fill does
        // not add.
        table.Add(TextKeys.GamePlayInfo7, ["SCORE POINTS: FEED THE MONSTERS CHIPS OF THEIR COLOR.", "НАБЕРИТЕ ОЧКОВ. КОРМИТЕ МОНСТРОВ ФИШКАМИ СООТВЕТСТВУЮЩЕГО ЦВЕТА.", "GANHE PONTOS: ALIMENTE OS MONSTROS COM FICHAS DA SUA COR.", "GANA PUNTOS: ALIMENTA A LOS MONSTRUOS CON FICHAS DE SU COLOR."]);
        table.Add(TextKeys.MiniTut0, ["FEED A MONSTER: MOVE IT UNDER A CHIP OF ITS COLOR.", "НАКОРМИ МОНСТРА, ПОДВИНЬ ЕГО ПОД ФИШКУ ТАКОГО ЖЕ ЦВЕТА.", "ALIMENTE O MONSTRO: LEVE-O PARA BAIXO DE UMA FICHA DA SUA COR.", "ALIMENTA AL MONSTRUO: PONLO BAJO UNA FICHA DE SU COLOR."]);
        table.Add(TextKeys.MiniTut1, ["A CHIP ABOVE ITS MONSTER? SWIPE DOWN.", "ЕСЛИ ФИШКА НАД МОНСТРОМ, ПРОВЕДИ ПАЛЬЦЕМ ВНИЗ.", "FICHA SOBRE O SEU MONSTRO? DESLIZE PARA BAIXO.", "¿FICHA SOBRE SU MONSTRUO? DESLIZA HACIA ABAJO."]);
        table.Add(TextKeys.MiniTut2, ["MOVE THE MONSTERS UNTIL EACH IS UNDER ITS COLOR.", "ПЕРЕМЕЩАЙ МОНСТРОВ, ПОКА ОНИ НЕ ОКАЖУТСЯ ПОД НУЖНЫМ ЦВЕТОМ.", "MOVA OS MONSTROS ATÉ QUE FIQUEM SOB A SUA COR.", "MUEVE LOS MONSTRUOS HASTA QUE QUEDEN BAJO SU COLOR."]);
        table.Add(TextKeys.MiniTut3, ["SWIPE DOWN TO LET THE CHIPS FALL.", "ПРОВЕДИ ПАЛЬЦЕМ ВНИЗ, ЧТОБЫ ФИШКИ ОПУСТИЛИСЬ.", "DESLIZE PARA BAIXO PARA AS FICHAS CAÍREM.", "DESLIZA HACIA ABAJO PARA QUE LAS FICHAS BAJEN."]);
        // The apostrophe is the plain ASCII one. The curved one that text editors like to put in
        // (U+2019) lies outside the ranges the font is loaded with, so pasted text needs checking
        // for it.
        table.Add(TextKeys.GuideHat0, ["LET'S OPEN THE SHOP.", "ДАВАЙТЕ ОТКРОЕМ МАГАЗИН.", "VAMOS ABRIR A LOJA.", "VAMOS A ABRIR LA TIENDA."]);
        table.Add(TextKeys.GuideHat1, ["PRESS THIS BUTTON.", "НАЖМИТЕ НА ЭТУ КНОПКУ.", "TOQUE NESTE BOTÃO.", "PULSA ESTE BOTÓN."]);
        table.Add(TextKeys.GuideHat2, ["LET'S BUY THE MONSTER A HAT TO EARN REWARDS.", "ДАВАЙТЕ КУПИМ МОНСТРУ ШАПКУ, ЧТОБЫ ПОЛУЧАТЬ НАГРАДУ.", "VAMOS COMPRAR UM CHAPÉU PARA O MONSTRO E GANHAR PRÊMIOS.", "VAMOS A COMPRARLE UN SOMBRERO AL MONSTRUO PARA GANAR PREMIOS."]);
        // Carries the same figure as HatInfo and SplashText2, here in all four languages, and
        // calls the gain a reward or prize instead of a coin.
        table.Add(TextKeys.GuideHat3, ["GREAT! A MONSTER IN A HAT GIVES A REWARD FOR EVERY 25 CHIPS IT EATS.", "ОТЛИЧНО! МОНСТР В ШАПКЕ БУДЕТ ДАВАТЬ НАГРАДУ ЗА КАЖДЫЕ 25 СЪЕДЕННЫХ ФИШЕК.", "ÓTIMO! UM MONSTRO DE CHAPÉU DÁ UM PRÊMIO A CADA 25 FICHAS QUE COME.", "¡GENIAL! UN MONSTRUO CON SOMBRERO DA UN PREMIO POR CADA 25 FICHAS QUE COME."]);
        table.Add(TextKeys.GuideHat4, ["BUY HATS FOR THE OTHER MONSTERS TO EARN MORE REWARDS.", "ПОКУПАЙТЕ ШАПКИ ОСТАЛЬНЫМ МОНСТРАМ, ЧТОБЫ ПОЛУЧАТЬ БОЛЬШЕ НАГРАДЫ.", "COMPRE CHAPÉUS PARA OS OUTROS MONSTROS E GANHE MAIS PRÊMIOS.", "COMPRA SOMBREROS A LOS OTROS MONSTRUOS PARA GANAR MÁS PREMIOS."]);
        table.Add(TextKeys.GuideTargets1, ["LET'S OPEN THE QUESTS.", "ДАВАЙТЕ ОТКРОЕМ ЗАДАНИЯ.", "VAMOS ABRIR AS MISSÕES.", "VAMOS A ABRIR LAS MISIONES."]);
        table.Add(TextKeys.GuideTargets2, ["COMPLETE QUESTS TO GET A REWARD.", "ВЫПОЛНЯЙТЕ ЗАДАНИЯ, ЧТОБЫ ПОЛУЧАТЬ НАГРАДУ.", "COMPLETE MISSÕES PARA GANHAR UMA RECOMPENSA.", "COMPLETA MISIONES PARA OBTENER UNA RECOMPENSA."]);
        table.Add(TextKeys.GuideFrozenTitle, ["ICE CUBE", "КУБИК ЛЬДА", "CUBO DE GELO", "CUBO DE HIELO"]);
        // Promises a count of moves, not of seconds, so the number on the cube has to go down by
        // one for each move for the sentence to hold.
        table.Add(TextKeys.GuideFrozen, ["THE NUMBER SHOWS HOW MANY MOVES ARE LEFT UNTIL IT THAWS.", "ЦИФРА ПОКАЗЫВАЕТ, СКОЛЬКО ХОДОВ ОСТАЛОСЬ ДО РАЗМОРАЖИВАНИЯ.", "O NÚMERO MOSTRA QUANTAS JOGADAS FALTAM PARA DESCONGELAR.", "EL NÚMERO MUESTRA CUÁNTAS JUGADAS FALTAN PARA QUE SE DESCONGELE."]);
        table.Add(TextKeys.GuideBubbleTitle, ["TAP TAP BUBBLE", "ПУЗЫРЬ ТАП-ТАП", "BOLHA TAP TAP", "BURBUJA TAP TAP"]);
        table.Add(TextKeys.GuideBubble, ["CLICK THE BUBBLE UNTIL IT BURSTS.", "ЖМИ НА ПУЗЫРЬ, ПОКА ОН НЕ ЛОПНЕТ.", "CLIQUE NA BOLHA ATÉ ELA ESTOURAR.", "HAZ CLIC EN LA BURBUJA HASTA QUE EXPLOTE."]);

        // Targets
        table.Add(TextKeys.TargetsTitle, ["QUESTS", "ЗАДАНИЯ", "MISSÕES", "MISIONES"]);
        // The colon is part of the text here and in the next three entries, so code that shows
        // them adds none. GOReward is the same word as TargetsReward without the colon, for use as
        // a heading.
        table.Add(TextKeys.TargetsTitleFeed, ["FEED MONSTERS:", "КОРМИТЬ МОНСТРОВ:", "ALIMENTE OS MONSTROS:", "ALIMENTA A LOS MONSTRUOS:"]);
        // The translations differ in sense: Russian says to save up for a hat, the others to
        // collect coins. Use the key only where the coins are meant for a hat, or the Russian text
        // misleads.
        table.Add(TextKeys.TargetsTitleHat, ["COLLECT COINS:", "НАКОПИТЬ НА ШАПКУ:", "JUNTE MOEDAS:", "REÚNE MONEDAS:"]);
        table.Add(TextKeys.TargetsCollect, ["COLLECT:", "СОБЕРИТЕ:", "COLETE:", "RECOGE:"]);
        table.Add(TextKeys.TargetsReward, ["REWARD:", "НАГРАДА:", "RECOMPENSA:", "RECOMPENSA:"]);
        table.Add(TextKeys.TargetNeedHat, ["NEEDS A HAT", "НУЖНА ШАПКА", "PRECISA DE CHAPÉU", "NECESITA SOMBRERO"]);
        table.Add(TextKeys.TargetsAllHats, ["EVERY HAT IS YOURS!", "ВСЕ ШАПКИ УЖЕ ТВОИ!", "TODOS OS CHAPÉUS SÃO SEUS!", "¡TODOS LOS SOMBREROS SON TUYOS!"]);

        // Daily bonus and rewarded videos
        table.Add(TextKeys.DailyBonusTitle, ["DAILY BONUS", "ЕЖЕДНЕВНЫЙ БОНУС", "BÔNUS DIÁRIO", "BONO DIARIO"]);
        table.Add(TextKeys.DailyBonusText, ["Come back every day for a bigger bonus!", "Возвращайтесь каждый день за бонусом побольше!", "Volte todos os dias para ganhar um bônus maior!", "¡Vuelve cada día para conseguir un bono mayor!"]);
        // Ends in a colon because the remaining time is to follow it, as with WatchBonusInfo. The
        // time is not part of the entry and there is no placeholder for it, so it has to be
        // written separately.
        table.Add(TextKeys.DailyBonusTimerText, ["Free bonus in:", "До бесплатного бонуса:", "Bônus grátis em:", "Bono gratis en:"]);
        // Reads the same as BtnClose in every language although the key speaks of skipping. The
        // two are independent entries, so a new wording for "close" has to be entered in both.
        table.Add(TextKeys.DailyBonusSkip, ["CLOSE", "ЗАКРЫТЬ", "FECHAR", "CERRAR"]);
        table.Add(TextKeys.TxtDay, ["DAY", "ДЕНЬ", "DIA", "DÍA"]);
        table.Add(TextKeys.BtnClaimReward, ["CLAIM REWARD", "ЗАБРАТЬ НАГРАДУ", "RECEBER PRÊMIO", "RECLAMAR PREMIO"]);
        table.Add(TextKeys.WatchAdTitle, ["YOU EARN", "ВЫ ПОЛУЧАЕТЕ", "VOCÊ GANHA", "GANAS"]);
        table.Add(TextKeys.WatchBonusInfo, ["Next bonus in:", "До следующего бонуса:", "Próximo bônus em:", "Próximo bono en:"]);
        table.Add(TextKeys.WatchBonusInfo0, ["Get even more by watching a video!", "Получите ещё больше, посмотрев видео!", "Ganhe ainda mais assistindo a um vídeo!", "¡Consigue aún más viendo un video!"]);
        table.Add(TextKeys.WatchBonusMore1, ["Get more", "Получить ещё", "Ganhe mais", "Consigue más"]);
        // One plain form with no "|", so CountedText.Form returns it whole for any number. For 5
        // in English it wants form 1, finds no separator, stops at start 0 and gives "coins"; for
        // 1 it gives "coins" as well. Forms that follow the number would have to be split by "|",
        // three of them in Russian.
        table.Add(TextKeys.WatchBonusMore2, ["coins", "монетки", "moedas", "monedas"]);
        table.Add(TextKeys.WatchThanks, ["Thank you for watching!", "Спасибо за просмотр!", "Obrigado por assistir!", "¡Gracias por ver el video!"]);
        table.Add(TextKeys.TxtAdsNoReady, ["The video is not ready yet. Please try again later.", "Видео ещё не готово. Попробуйте позже.", "O vídeo ainda não está pronto. Tente novamente mais tarde.", "El video aún no está listo. Inténtalo de nuevo más tarde."]);

        // Splash screen, about window and settings
        table.Add(TextKeys.SplashTitle1, ["HOW TO PLAY", "КАК ИГРАТЬ", "COMO JOGAR", "CÓMO JUGAR"]);
        table.Add(TextKeys.SplashText1, ["Swipe LEFT, RIGHT or DOWN when needed.", "Проводите пальцем ВЛЕВО, ВПРАВО, ВНИЗ, когда это необходимо.", "Deslize para a ESQUERDA, a DIREITA ou para BAIXO quando for preciso.", "Desliza a la IZQUIERDA, a la DERECHA o hacia ABAJO cuando haga falta."]);
        table.Add(TextKeys.SplashTitle2, ["PUT HATS ON THE MONSTERS", "НАДЕВАЙТЕ НА МОНСТРОВ ЗАБАВНЫЕ ШАПКИ", "COLOQUE CHAPÉUS NOS MONSTROS", "PON SOMBREROS A LOS MONSTRUOS"]);
        // Says rings where HatInfo and GuideHat3 say chips, with the same figure of 25. A search
        // for one word misses the other entry when the rule changes.
        table.Add(TextKeys.SplashText2, ["A hat gives 1 coin for every 25 rings of its monster's color.", "Шапка даёт 1 монетку за каждые 25 колец цвета её монстра.", "O chapéu dá 1 moeda a cada 25 anéis da cor do seu monstro.", "El sombrero da 1 moneda por cada 25 anillos del color de su monstruo."]);
        table.Add(TextKeys.AboutTitle1, ["GAME FEATURES", "ОСОБЕННОСТИ ИГРЫ", "RECURSOS DO JOGO", "CARACTERÍSTICAS DEL JUEGO"]);
        // The two line breaks leave an empty line between the rules and the advice about hats. All
        // four translations have them at the same point, so whatever shows this text must handle
        // several lines and keep room for the blank one.
        table.Add(TextKeys.AboutText1, ["Move the monsters so that the colors of the rings and the monsters match. To do this, swipe LEFT, RIGHT or DOWN when needed.\n\nTo earn more coins, put funny hats on the monsters.", "Перемещайте монстров так, чтобы цвет колец и монстров совпадал. Для этого проводите пальцем ВЛЕВО, ВПРАВО, ВНИЗ, когда это необходимо.\n\nЧтобы заработать больше монет, надевайте на монстров забавные шапки.", "Mova os monstros para que as cores dos anéis e dos monstros combinem. Para isso, deslize para a ESQUERDA, a DIREITA ou para BAIXO quando for preciso.\n\nPara ganhar mais moedas, coloque chapéus engraçados nos monstros.", "Mueve los monstruos para que coincidan los colores de los anillos y de los monstruos. Para ello, desliza a la IZQUIERDA, a la DERECHA o hacia ABAJO cuando haga falta.\n\nPara ganar más monedas, pon sombreros divertidos a los monstruos."]);
        table.Add(TextKeys.AboutTitle2, ["CREDITS", "АВТОРЫ", "CRÉDITOS", "CRÉDITOS"]);
        table.Add(TextKeys.AboutText2, ["Idea, design and development: the Tallowmir team", "Идея, дизайн и разработка: команда Tallowmir", "Ideia, design e desenvolvimento: equipe Tallowmir", "Idea, diseño y desarrollo: equipo Tallowmir"]);
        // Titles stand in escaped straight quotes, or in « » for Russian, which belong to Latin-1.
        // Curved double quotes (U+201C, U+201D) are outside the font's ranges and would not be
        // drawn properly.
        table.Add(TextKeys.AboutText3, ["Music: \"Tallow Lights\" and \"Ring Rush\" by the Tallowmir team. Music, sounds and pictures are made by the game's own code. License: the same as the game's.", "Музыка: «Tallow Lights» и «Ring Rush», композитор: команда Tallowmir. Музыку, звуки и картинки создаёт код самой игры. Лицензия: та же, что у игры.", "Música: \"Tallow Lights\" e \"Ring Rush\", da equipe Tallowmir. Músicas, sons e imagens são feitos pelo próprio código do jogo. Licença: a mesma do jogo.", "Música: \"Tallow Lights\" y \"Ring Rush\", del equipo Tallowmir. La música, los sonidos y las imágenes los crea el propio código del juego. Licencia: la misma que la del juego."]);
        table.Add(TextKeys.TitleSettings, ["SETTINGS", "НАСТРОЙКИ", "CONFIGURAÇÕES", "AJUSTES"]);
        table.Add(TextKeys.TitleLanguage, ["CHOOSE LANGUAGE", "ВЫБЕРИТЕ ЯЗЫК", "ESCOLHA O IDIOMA", "ELIGE EL IDIOMA"]);
        table.Add(TextKeys.TitleLanguageSet, ["LANGUAGE", "ЯЗЫК", "IDIOMA", "IDIOMA"]);
        table.Add(TextKeys.TitleSound, ["SOUND / MUSIC", "ЗВУК / МУЗЫКА", "SOM / MÚSICA", "SONIDO / MÚSICA"]);

        // Connectivity and game services
        table.Add(TextKeys.InternetCon, ["Internet is connected.", "Интернет подключён.", "Internet conectada.", "Conectado a Internet."]);
        table.Add(TextKeys.LinkNotOpened, ["The link could not be opened.", "Не удалось открыть ссылку.", "Não foi possível abrir o link.", "No se pudo abrir el enlace."]);
        table.Add(TextKeys.InternetNoCon, ["No internet connection. Check your device and try again.", "Нет подключения к интернету. Проверьте устройство и попробуйте снова.", "Sem conexão com a internet. Verifique o dispositivo e tente novamente.", "Sin conexión a Internet. Revisa tu dispositivo e inténtalo de nuevo."]);
        table.Add(TextKeys.GPSTitle, ["GAME CENTER", "ИГРОВОЙ ЦЕНТР", "CENTRAL DE JOGOS", "CENTRO DE JUEGOS"]);
        // The service's name is itself translated in Russian and Spanish, so replacing the English
        // name throughout the array would miss those two.
        table.Add(TextKeys.GPSText, ["Leaderboards and achievements need a connection to Google Play Games Services.", "Для таблиц рекордов и достижений нужно подключение к сервисам Google Play Игры.", "Placares e conquistas precisam de conexão com os serviços do Google Play Games.", "Las clasificaciones y los logros necesitan conexión con los servicios de Google Play Juegos."]);
        table.Add(TextKeys.GPSBtnConnect, ["CONNECT", "ПОДКЛЮЧИТЬ", "CONECTAR", "CONECTAR"]);
        table.Add(TextKeys.GPSBtnLate, ["LATER", "ПОЗЖЕ", "MAIS TARDE", "MÁS TARDE"]);

        // The desktop's video break
        table.Add(TextKeys.AdBreakTitle, ["A SHORT VIDEO BREAK", "КОРОТКАЯ ВИДЕОПАУЗА", "UMA PAUSA PARA UM VÍDEO", "UNA PAUSA PARA UN VIDEO"]);
        // Ends on a preposition, like AdBreakBackIn, so it reads as a sentence only with the time
        // left after it. This one promises a reward; AdBreakBackIn promises just the return to the
        // game and suits a break that gives nothing.
        table.Add(TextKeys.AdBreakRewardIn, ["YOUR REWARD IN", "НАГРАДА ЧЕРЕЗ", "SUA RECOMPENSA EM", "TU RECOMPENSA EN"]);
        table.Add(TextKeys.AdBreakBackIn, ["BACK TO THE GAME IN", "ВОЗВРАТ В ИГРУ ЧЕРЕЗ", "DE VOLTA AO JOGO EM", "DE VUELTA AL JUEGO EN"]);

        // The helpers write into the table they are given and return nothing. If one of them meets
        // a key already present, Add throws an ArgumentException, the later groups are not added,
        // and the table keeps what went in before. A caller that catches this should discard the
        // table, since a second Fill on it would fail at its first entry.
        FillPlayScreen(table);
        FillShopWindow(table);
        FillMainMenu(table);
        FillServices(table);
        FillShare(table);
        // An empty table holds exactly Count entries after this call: 100 from above and 54 from
        // the helpers. A new group needs its call here, its own constant and a place in the sum,
        // or that equality breaks.
        FillSaving(table);
    }

    /// <summary>What the share button tells the player; "{0}" is the picture's path.</summary>
    static void FillShare(Dictionary<string, string[]> table)
    {
        // Covers a run that draws nothing, where there is no picture to save at all. ShareFailed
        // is for a picture that could not be written, so the two tell the player different things.
        table.Add(TextKeys.ShareNoPicture, ["No picture to share: nothing is drawn in this run.", "Нечем поделиться: в этом запуске ничего не рисуется.", "Nenhuma imagem para compartilhar: nada é desenhado nesta execução.", "No hay imagen que compartir: en esta sesión no se dibuja nada."]);
        table.Add(TextKeys.ShareFailed, ["The screenshot could not be saved.", "Не удалось сохранить снимок экрана.", "Não foi possível salvar a captura de tela.", "No se pudo guardar la captura de pantalla."]);
        // Claims that the path is on the clipboard, so it may be shown only after the copy has
        // worked; otherwise ShareSavedNoClipboard is the one to use. Each translation must keep
        // its "{0}", or the player of that language never learns where the picture went.
        table.Add(TextKeys.ShareSaved, ["Screenshot saved to {0} (the path is on the clipboard).", "Снимок сохранён: {0} (путь скопирован в буфер обмена).", "Captura salva em {0} (o caminho está na área de transferência).", "Captura guardada en {0} (la ruta está en el portapapeles)."]);
        table.Add(TextKeys.ShareSavedNoClipboard, ["Screenshot saved to {0}.", "Снимок сохранён: {0}.", "Captura salva em {0}.", "Captura guardada en {0}."]);
    }

    /// <summary>What a save that could not be written tells the player.</summary>
    static void FillSaving(Dictionary<string, string[]> table)
    {
        // Has no placeholder for the cause, so it names two things the player can check. An error
        // with another cause is reported in the same words, and details belong elsewhere, such as
        // a log.
        table.Add(TextKeys.SaveFailed, ["The game could not be saved. Check the free space and the permissions of its folder.", "Не удалось сохранить игру. Проверьте свободное место и права доступа к её папке.", "Não foi possível salvar o jogo. Verifique o espaço livre e as permissões da pasta dele.", "No se pudo guardar la partida. Comprueba el espacio libre y los permisos de su carpeta."]);
    }

    /// <summary>The main menu's buttons and windows and the loading screens.</summary>
    static void FillMainMenu(Dictionary<string, string[]> table)
    {
        table.Add(TextKeys.MenuHats, ["HATS", "ШАПКИ", "CHAPÉUS", "SOMBREROS"]);
        // Has no trailing dots. If they are wanted, type three full stops: the single ellipsis
        // character (U+2026) is outside the ranges of the font.
        table.Add(TextKeys.Loading, ["LOADING", "ЗАГРУЗКА", "CARREGANDO", "CARGANDO"]);
        table.Add(TextKeys.QuitQuestion, ["Quit the game?", "Выйти из игры?", "Sair do jogo?", "¿Salir del juego?"]);
        table.Add(TextKeys.AboutTitle, ["ABOUT", "ОБ ИГРЕ", "SOBRE", "ACERCA DE"]);
    }

    /// <summary>The shop window's panels and the chip-look shop.</summary>
    static void FillShopWindow(Dictionary<string, string[]> table)
    {
        table.Add(TextKeys.ShopAtoms, ["ATOMS", "АТОМЫ", "ÁTOMOS", "ÁTOMOS"]);
        table.Add(TextKeys.ShopBombs, ["BOMBS", "БОМБЫ", "BOMBAS", "BOMBAS"]);
        // The reach is written out in words, three bottom places here against one for the bomb in
        // ShopBombsInfo. Nothing ties these words to the code that clears the board, so a change
        // there has to be repeated in four languages.
        table.Add(TextKeys.ShopAtomsInfo, ["The atom clears the three bottom places of every column.", "Атом очищает три нижних места в каждом столбце.", "O átomo limpa os três lugares de baixo de cada coluna.", "El átomo limpia los tres lugares de abajo de cada columna."]);
        table.Add(TextKeys.ShopBombsInfo, ["The bomb clears the bottom place of every column.", "Бомба очищает нижнее место в каждом столбце.", "A bomba limpa o lugar de baixo de cada coluna.", "La bomba limpia el lugar de abajo de cada columna."]);
        table.Add(TextKeys.ShopMainInfo, ["Coins buy boosters, continues and hats.", "За монеты можно купить бонусы, продолжения и шапки.", "Moedas compram bônus, continuações e chapéus.", "Las monedas compran potenciadores, continuaciones y sombreros."]);
        table.Add(TextKeys.ShopCoinsInfo, ["Watch a short video and get coins!", "Посмотрите короткое видео и получите монеты!", "Assista a um vídeo curto e ganhe moedas!", "¡Mira un video corto y consigue monedas!"]);
        table.Add(TextKeys.ShopStyles, ["HAT STYLES", "СТИЛИ ШАПОК", "ESTILOS", "ESTILOS"]);
        // Portuguese and Spanish say just "hats", the same words as MenuHats, while English and
        // Russian also say they are bought. A count placed beside the caption is what gives the
        // shorter texts their meaning.
        table.Add(TextKeys.ShopHatsOwned, ["HATS OWNED", "ШАПОК КУПЛЕНО", "CHAPÉUS", "SOMBREROS"]);
        // Differs from PauseResume only in English; the Russian, Portuguese and Spanish texts are
        // identical. Checking a screen in one of those languages does not show which of the two
        // keys it uses.
        table.Add(TextKeys.ContinueBuy, ["CONTINUE", "ПРОДОЛЖИТЬ", "CONTINUAR", "CONTINUAR"]);
        table.Add(TextKeys.ShopLooks, ["CHIP LOOKS", "ВИД ФИШЕК", "VISUAL DAS FICHAS", "ASPECTO DE FICHAS"]);
        table.Add(TextKeys.LookRock, ["ROCK", "КАМЕНЬ", "PEDRA", "ROCA"]);
        table.Add(TextKeys.LookCrystal, ["CRYSTAL", "КРИСТАЛЛ", "CRISTAL", "CRISTAL"]);
        table.Add(TextKeys.LookMeteor, ["METEOR", "МЕТЕОР", "METEORO", "METEORO"]);
    }

    /// <summary>The play screen's captions and window buttons.</summary>
    static void FillPlayScreen(Dictionary<string, string[]> table)
    {
        table.Add(TextKeys.HudScore, ["SCORE", "СЧЁТ", "PONTUAÇÃO", "PUNTUACIÓN"]);
        table.Add(TextKeys.HudBest, ["BEST", "РЕКОРД", "RECORDE", "RÉCORD"]);
        table.Add(TextKeys.HudPoints, ["POINTS", "ОЧКИ", "PONTOS", "PUNTOS"]);
        // A caption in the plural, not a word to put after a number. Russian needs three forms
        // there: FormIndex gives 0 for 21, 1 for 22, and 2 for 5 or 12, because 12 is kept out of
        // the "few" range by its last two digits. This entry holds only the "few" form, which is
        // also the plain plural.
        table.Add(TextKeys.HudCoins, ["COINS", "МОНЕТЫ", "MOEDAS", "MONEDAS"]);
        table.Add(TextKeys.PauseResume, ["RESUME", "ПРОДОЛЖИТЬ", "CONTINUAR", "CONTINUAR"]);
        table.Add(TextKeys.PauseClearBoard, ["CLEAR THE BOARD", "ОЧИСТИТЬ ПОЛЕ", "LIMPAR O TABULEIRO", "LIMPIAR EL TABLERO"]);
        table.Add(TextKeys.BtnHome, ["MENU", "МЕНЮ", "MENU", "MENÚ"]);
        table.Add(TextKeys.ContinueGetReady, ["GET READY!", "ПРИГОТОВЬТЕСЬ!", "PREPARE-SE!", "¡PREPÁRATE!"]);
        // Describes a rule of play, once per move and only when columns begin to fill, that this
        // table does not enforce. Keep it in step with the code that allows or refuses a booster.
        table.Add(TextKeys.BusterInfo, ["Boosters work once per move, when the columns begin to fill up.", "Бонусы работают раз за ход, когда колонки начинают заполняться.", "Os bônus funcionam uma vez por jogada, quando as colunas começam a encher.", "Los potenciadores funcionan una vez por jugada, cuando las columnas empiezan a llenarse."]);
        table.Add(TextKeys.BtnShare, ["SHARE", "ПОДЕЛИТЬСЯ", "COMPARTILHAR", "COMPARTIR"]);
    }

    /// <summary>The leaderboard and achievements screens, the video consent and the analytics switch.</summary>
    static void FillServices(Dictionary<string, string[]> table)
    {
        table.Add(TextKeys.LbTitle, ["LEADERBOARD", "РЕКОРДЫ", "PLACAR", "CLASIFICACIÓN"]);
        table.Add(TextKeys.LbTotal, ["Total score", "Общий счёт", "Pontuação total", "Puntuación total"]);
        table.Add(TextKeys.LbBest, ["Your best rounds", "Ваши лучшие игры", "Suas melhores partidas", "Tus mejores partidas"]);
        table.Add(TextKeys.LbRecent, ["Latest rounds", "Последние игры", "Últimas partidas", "Últimas partidas"]);
        table.Add(TextKeys.LbEmpty, ["No rounds yet. Play one!", "Игр пока нет. Сыграйте!", "Nenhuma partida ainda. Jogue!", "Aún no hay partidas. ¡Juega una!"]);
        table.Add(TextKeys.AchTitle, ["ACHIEVEMENTS", "ДОСТИЖЕНИЯ", "CONQUISTAS", "LOGROS"]);
        // The achievement entries hold a title alone. The score to reach is not in the text, apart
        // from the "hundred" in Ach100, so a list has to take the number from another source and
        // put it after AchScore.
        table.Add(TextKeys.Ach50, ["Good start", "Хорошее начало", "Bom começo", "Buen comienzo"]);
        table.Add(TextKeys.Ach100, ["First hundred", "Первая сотня", "Primeira centena", "Primer centenar"]);
        table.Add(TextKeys.Ach200, ["Good game", "Хорошая игра", "Bom jogo", "Buen juego"]);
        table.Add(TextKeys.Ach300, ["Master", "Мастер", "Mestre", "Maestro"]);
        table.Add(TextKeys.Ach400, ["Hero", "Герой", "Herói", "Héroe"]);
        table.Add(TextKeys.Ach500, ["King", "Король", "Rei", "Rey"]);
        // An open phrase that needs a number after it. The wording is strict: followed by 100 it
        // asks for 101 or more, so a check that already accepts 100 would not match what the
        // player reads.
        table.Add(TextKeys.AchScore, ["Score more than", "Наберите больше", "Faça mais de", "Consigue más de"]);
        table.Add(TextKeys.AchLocked, ["Locked", "Закрыто", "Bloqueada", "Bloqueado"]);
        table.Add(TextKeys.ConsentTitle, ["VIDEOS", "ВИДЕО", "VÍDEOS", "VÍDEOS"]);
        table.Add(TextKeys.ConsentText, ["Bonus videos may use data about this device to choose what they show. Do you agree?", "Бонусные видео могут использовать данные об этом устройстве, чтобы подбирать показ. Вы согласны?", "Os vídeos de bônus podem usar dados deste aparelho para escolher o que mostram. Você concorda?", "Los videos de bonificación pueden usar datos de este dispositivo para elegir qué mostrar. ¿Estás de acuerdo?"]);
        table.Add(TextKeys.ConsentYes, ["I AGREE", "СОГЛАСЕН", "CONCORDO", "ACEPTO"]);
        table.Add(TextKeys.ConsentNo, ["NO, THANKS", "НЕТ, СПАСИБО", "NÃO, OBRIGADO", "NO, GRACIAS"]);
        table.Add(TextKeys.OptVideoData, ["Videos use my data", "Видео с моими данными", "Vídeos com meus dados", "Videos con mis datos"]);
        table.Add(TextKeys.OptAnalytics, ["Play statistics", "Статистика игры", "Estatísticas de jogo", "Estadísticas de juego"]);
        // Portuguese and Spanish use "yes" and "no" in place of "on" and "off". That works because
        // the switch labels, such as OptVideoData, read as statements; a label worded as a command
        // would not fit these answers.
        table.Add(TextKeys.OptOn, ["ON", "ВКЛ", "SIM", "SÍ"]);
        table.Add(TextKeys.OptOff, ["OFF", "ВЫКЛ", "NÃO", "NO"]);
    }
}
