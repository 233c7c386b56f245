namespace Tallowmir;

/// <summary>
/// Every text the player reads, keyed by name. Each entry holds four translations:
/// 0 English, 1 Russian, 2 Portuguese, 3 Spanish.
/// </summary>
/// <remarks>
/// Several rows keep their original wording, typos included, on purpose; the tests pin them character for character.
/// Only Latin-1, Latin Extended-A and Cyrillic characters: the game font is loaded with those ranges only.
/// </remarks>
public static class DictionaryTable
{
    /// <summary>Number of entries <see cref="Fill"/> adds.</summary>
    public const int Count = 97 + PlayScreenCount + ShopWindowCount + MainMenuCount + ServicesCount;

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
        table.Add("btnLanguage", ["English", "Русский", "Português", "Español"]);
        table.Add("answerYes", ["Yes", "Да", "Sim", "Si"]);
        table.Add("answerNo", ["No", "Нет", "Não", "No"]);
        table.Add("buttonOk", ["OK", "ОК", "OK", "OK"]);
        table.Add("buttonStart", ["START", "СТАРТ", "INICIAR", "EMPEZAR"]);
        table.Add("buttonSkip", ["NEXT", "ДАЛЕЕ", "PRÓXIMO", "SIGUIENTE"]);
        table.Add("buttonPlay", ["PLAY", "ИГРАТЬ", "JOGAR", "JUGAR"]);
        table.Add("buttonReplay", ["REPLAY", "ЕЩЁ РАЗ", "DE NOVO", "OTRA VEZ"]);
        table.Add("BtnClose", ["CLOSE", "ЗАКРЫТЬ", "FECHAR", "CERRAR"]);
        table.Add("skip", ["SKIP", "ПРОПУСТИТЬ", "PULAR", "SALTAR"]);

        // Shop, coin bank and hat shop
        table.Add("shop", ["SHOP", "МАГАЗИН", "LOJA", "TIENDA"]);
        table.Add("shopCoins", ["COIN BANK", "БАНК МОНЕТ", "BANCO DE MOEDAS", "BANCO DE MONEDAS"]);
        table.Add("shopHats", ["HAT COLLECTION", "КОЛЛЕКЦИЯ ШАПОК", "COLEÇÃO DE CHAPÉUS", "COLECCIÓN DE SOMBREROS"]);
        table.Add("buyHat", ["BUY A HAT", "КУПИТЬ ШАПКУ", "COMPRAR CHAPÉU", "COMPRAR SOMBRERO"]);
        table.Add("buyCoins", ["GET COINS", "ПОЛУЧИТЬ МОНЕТЫ", "OBTER MOEDAS", "CONSEGUIR MONEDAS"]);
        table.Add("free", ["COINS FREE", "МОНЕТЫ БЕСПЛАТНО", "MOEDAS GRÁTIS", "MONEDAS GRATIS"]);
        table.Add("infoPanelNoCoins", ["Not enough coins. Get more in the coin bank.", "Недостаточно монет. Получите их в банке монет.", "Moedas insuficientes. Consiga mais no banco de moedas.", "No tienes suficientes monedas. Consigue más en el banco de monedas."]);
        table.Add("infoPanelNoBusters", ["No item to use.", "Вам нечего применить.", "Nenhum item para usar.", "Ningún artículo para usar."]);
        table.Add("HatInfo", ["Click on the monster and choose his hat. Monster in the cap gives a coin, for 25 colors eaten.", "Жми на монстра и выбери ему шапку. Шапка приносит монету.", "Clique no monstro e escolha seu chapéu. Monstro na tampa dá uma moeda, por 25 cores consumidas.", "Haz clic en el monstruo y elige su sombrero. Monstruo en la gorra da una moneda, por 25 colores comidos."]);
        table.Add("HatsStyleTitle", ["CHOOSE A HAT STYLE", "ВЫБЕРИТЕ СТИЛЬ ШАПОК", "ESCOLHA O ESTILO DOS CHAPÉUS", "ELIGE EL ESTILO DE LOS SOMBREROS"]);
        table.Add("HatsStyleText", ["You can change the style at any time.", "Стиль можно сменить в любой момент.", "Você pode mudar o estilo a qualquer momento.", "Puedes cambiar el estilo en cualquier momento."]);
        table.Add("HatsStyleWorld", ["WORLD", "ВЕСЬ МИР", "MUNDO", "MUNDO"]);
        table.Add("HatsStyleRussian", ["RUSSIAN", "РУССКИЕ", "RUSSO", "RUSO"]);
        table.Add("HatsStyleIndian", ["INDIAN", "ИНДИЙСКИЕ", "INDIANO", "INDIO"]);

        // End of a round, continue and confirmations
        table.Add("pauseTitle", ["PAUSE", "ПАУЗА", "PAUSA", "PAUSA"]);
        table.Add("GameOverTitle", ["YOUR SCORE", "ВАШ СЧЁТ", "SUA PONTUAÇÃO", "TU PUNTUACIÓN"]);
        table.Add("gameOverTitle2", ["OUT OF ROOM", "НЕТ МЕСТА", "SEM ESPAÇO", "SIN ESPACIO"]);
        table.Add("gameOverInfo", ["THE TOP LINE SHOLD BE EMPTY AFTER EACH ACTION", "Верхняя линия должна оставаться пустой после каждого действия", "A LINHA SUPERIOR DEVE ESTAR VAZIA APÓS CADA AÇÃO", "LA LÍNEA SUPERIOR DEBE ESTAR VACÍA DESPUÉS DE CADA ACCIÓN"]);
        table.Add("gameOverInfo2", ["NO SPACE FOR NEW COLORED CHIPS", "НЕТ МЕСТА ДЛЯ НОВЫХ ЦВЕТНЫХ ФИШЕК", "SEM ESPAÇO PARA NOVOS CHIPS COLORIDOS", "NO HAY ESPACIO PARA NUEVOS CHIPS COLOREADOS"]);
        table.Add("gameOverInfo3", ["TOP PLACE SHOULD REMAIN AFTER EACH SWIPE.", "СЛЕДИТЕ, ЧТОБЫ СВЕРХУ ОСТАВАЛОСЬ ХОТЯБЫ ОДНО МЕСТО.", "O LOCAL SUPERIOR DEVE PERMANECER DEPOIS DE CADA SWIPE.", "EL LUGAR SUPERIOR DEBE PERMANECER DESPUÉS DE CADA SWIPE."]);
        table.Add("newRecord", ["NEW RECORD!", "НОВЫЙ РЕКОРД!", "NOVO RECORDE!", "¡NUEVO RÉCORD!"]);
        table.Add("gOReward", ["REWARD", "НАГРАДА", "RECOMPENSA", "RECOMPENSA"]);
        table.Add("DoubleUp", ["DOUBLE THE REWARD", "УДВОИТЬ НАГРАДУ", "DOBRAR A RECOMPENSA", "DUPLICAR LA RECOMPENSA"]);
        table.Add("continueLevel", ["Continue this Game?", "Продолжить эту Игру?", "Continuar este jogo?", "Continuar este juego?"]);
        table.Add("continueFree", ["CONTINUE FREE", "продолжить бесплатно", "CONTINUAR LIVRE", "CONTINUAR GRATIS"]);
        table.Add("confirmReplay", ["Do you want to restar game?", "Вы хотите начать игру заново?", "Você quer restar jogo?", "Quieres reiniciar el juego?"]);
        table.Add("confirmOutLevel", ["Do you want to leave this round?", "Вы хотите закончить этот раунд?", "Você quer sair desta rodada?", "Quieres salir de esta ronda?"]);

        // Guide and hints
        table.Add("eachStartInfoLabel", ["SWIPE IN THESE DIRECTIONS TO PLAY", "ЧТОБЫ ИГРАТЬ, ПРОВОДИТЕ ПАЛЬЦЕМ В ЭТИХ НАПРАВЛЕНИЯХ", "DESLIZE NESTAS DIREÇÕES PARA JOGAR", "DESLIZA EN ESTAS DIRECCIONES PARA JUGAR"]);
        table.Add("gamePlayInfo1", ["SWIPE IN 3 DIRECTIONS.", "ПЕРЕМЕЩАЙТЕ ПАЛЕЦ ПО ЭКРАНУ В ЭТИХ НАПРАВЛЕНИЯХ.", "Deslize em 3 direções.", "SWIPE EN 3 INSTRUCCIONES."]);
        table.Add("gamePlayInfo2", ["SWIPE IN 3 DIRECTIONS.", "ПЕРЕМЕЩАЙТЕ ПАЛЕЦ ПО ЭКРАНУ В ЭТИХ НАПРАВЛЕНИЯХ.", "Deslize em 3 direções.", "SWIPE EN 3 INSTRUCCIONES."]);
        table.Add("gamePlayInfo3", ["FEED THE MONSTER WITH ITS COLOR CHIP", "НАКОРМИ МОНСТРА ФИШКОЙ ЕГО ЦВЕТА", "ALIMENTE O MONSTRO COM SEU CHIP DE COR", "ALIMENTA EL MONSTRUO CON SU CHIP DE COLOR"]);
        table.Add("gamePlayInfo7", ["GET SCORE. FEED THE MONSTERS CHIPS OF RELEVANT COLOR.", "НАБЕРИТЕ ОЧКОВ. КОРМИТЕ МОНСТРОВ ФИШКАМИ СООТВЕТСТВУЮЩЕГО ЦВЕТА.", "Obter pontuação. ALIMENTE OS CHIPS DOS MONSTROS DA COR RELEVANTE.", "OBTENER PUNTUACIÓN. ALIMENTAR LOS MONSTRUOS CHIPS DE COLOR RELEVANTE."]);
        table.Add("miniTut0", ["FEED MONSTER, MOVE IT UNDER A SAME COLOR.", "НАКОРМИ МОНСТРА, ПОДВИНЬ ЕГО ПОД ФИШКУ ТАКОГО ЖЕ ЦВЕТА.", "ALIMENTE MONSTRO, MOVE-O SOB A MESMA COR.", "MONEDOR DE ALIMENTACIÓN, MUDELO BAJO EL MISMO COLOR."]);
        table.Add("miniTut1", ["IF CHIP OVER MONSTER. SWIPE DOWN.", "ЕСЛИ ФИШКА НАД МОНСТРОМ. ПРОВЕДИ ПАЛЬЦЕМ ВНИЗ.", "SE CHIP OVER MONSTER. DESLIZE PARA BAIXO.", "SI CHIP SOBRE MONSTRUO. DESLIZAR HACIA ABAJO."]);
        table.Add("miniTut2", ["MOVING MONSTERS UNTIL THEY ARE UNDER THE NECESSARY COLOR.", "ПЕРЕМЕЩАЙ МОНСТРОВ ПОКА ОНИ НЕ ОКАЖУТСЯ ПОД НУЖНЫМ ЦВЕТОМ.", "MOVENDO MONSTROS ATÉ QUE ESTÃO SOB A COR NECESSÁRIA.", "MONSTRUOS EN MOVIMIENTO HASTA EL COLOR NECESARIO."]);
        table.Add("guideHat0", ["LET'S OPEN THE SHOP.", "ДАВАЙТЕ ОТКРОЕМ МАГАЗИН.", "VAMOS ABRIR A LOJA.", "VAMOS A ABRIR LA TIENDA."]);
        table.Add("guideHat1", ["PRESS THIS BUTTON.", "НАЖМИТЕ НА ЭТУ КНОПКУ.", "TOQUE NESTE BOTÃO.", "PULSA ESTE BOTÓN."]);
        table.Add("guideHat2", ["LET'S BUY HAT FOR THE MONSTER TO GET AN AWARD.", "ДАВАЙТЕ КУПИМ МОНСТРУ ШАПКУ, ЧТОБЫ ПОЛУЧАТЬ НАГРАДУ.", "VAMOS COMPRAR CHAPÉU PARA O MONSTRO TER UM PRÊMIO.", "VAMOS A COMPRAR EL SOMBRERO DEL MONSTRUO PARA OBTENER UN PREMIO."]);
        table.Add("guideHat3", ["GREAT! MONSTER IN HAT WILL GIVE AN AWARD FOR EVERY 25 EATED CHIPS.", "ОТЛИЧНО! МОНСТР В ШАПКЕ БУДЕТ ДАВАТЬ НАГРАДУ ЗА КАЖДЫЕ 25 СЪЕДЕННЫЕ ФИШКИ. ", "ÓTIMO! MONSTER NO CHAPÉU DARÁ UM PRÊMIO PARA TODOS OS 25 CHIPS.", "GENIAL! MONSTER IN HAT DARÁ UN PREMIO POR CADA 25 CHIPS CUMPLIDOS."]);
        table.Add("guideHat4", ["BUY CAP TO OTHER MONSTERS TO GET MORE AWARDS.", "ПОКУПАЙТЕ ШАПКИ ОСТАЛЬНЫМ МОНСТРАМ, ЧТОБЫ ПОЛУЧАТЬ БОЛЬШЕ НАГРАДЫ.", "COMPRAR CAP PARA OUTROS MONSTROS PARA OBTER MAIS PRÊMIOS.", "COMPRAR GORRA A OTROS MONSTRUOS PARA OBTENER MÁS PREMIOS."]);
        table.Add("guideTargets1", ["LET'S OPEN THE QUESTS.", "ДАВАЙТЕ ОТКРОЕМ ЗАДАНИЯ.", "VAMOS ABRIR AS MISSÕES.", "VAMOS A ABRIR LAS MISIONES."]);
        table.Add("guideTargets2", ["COMPLETE QUESTS TO GET A REWARD.", "ВЫПОЛНЯЙТЕ ЗАДАНИЯ, ЧТОБЫ ПОЛУЧАТЬ НАГРАДУ.", "COMPLETE MISSÕES PARA GANHAR UMA RECOMPENSA.", "COMPLETA MISIONES PARA OBTENER UNA RECOMPENSA."]);
        table.Add("guideFrozenTitle", ["ICE CUBE", "КУБИК ЛЬДА", "CUBO DE GELO", "CUBO DE HIELO"]);
        table.Add("guideFrozen", ["DIGITAL SHOWS HOW MUCH STEPS ARE REMAINING TO DEFROSTING.", "ЦИФРА ПОКАЗЫВАЕТ СКОЛЬКО ШАГОВ ОСТАЛОСЬ ДО РАЗМОРАЖИВАНИЯ.", "FIGURA MOSTRA QUANTO OS PASSOS ESTÃO REMANESCENTES À DEGELO.", "MUESTRAS DIGITALES CUÁNTO PASAN LOS PASOS QUE DEBEN RESERVARSE."]);
        table.Add("guideBubbleTitle", ["TAP TAP BUBBLE", "ПУЗЫРЬ ТАП-ТАП", "BOLHA TAP TAP", "BURBUJA TAP TAP"]);
        table.Add("guideBubble", ["CLICK ON THE BUBBLE WHILE IT DOES NOT BREAT.", "ЖМИ НА ПУЗЫРЬ, ПОКА ОН НЕ ЛОПНЕТ.", "CLIQUE NA BOLHA ENQUANTO NÃO SE RESPIRA.", "HAGA CLIC EN LA BURBUJA MIENTRAS NO SE DEJA."]);

        // Targets
        table.Add("targetsTitle", ["QUESTS", "ЗАДАНИЯ", "MISSÕES", "MISIONES"]);
        table.Add("targetsTitleFeed", ["FEED MONSTERS:", "КОРМИТЬ МОНСТРОВ:", "ALIMENTOS DE ALIMENTAÇÃO:", "MONSTRUOS DE ALIMENTACIÓN:"]);
        table.Add("targetsTitleHat", ["COLLECT COINS:", "НАКОПИТЬ НА ШАПКУ:", "COLETAR MOEDAS:", "RECOJE MONEDAS:"]);
        table.Add("targetsCollect", ["COLLECT:", "СОБЕРИТЕ:", "COLETE:", "RECOGE:"]);
        table.Add("targetsReward", ["REWARD:", "НАГРАДА:", "RECOMPENSA:", "RECOMPENSA:"]);
        table.Add("targetNeedHat", ["NEEDS A HAT", "НУЖНА ШАПКА", "PRECISA DE CHAPÉU", "NECESITA SOMBRERO"]);

        // Daily bonus and rewarded videos
        table.Add("dailyBonusTitle", ["DAILY BONUS", "ЕЖЕДНЕВНЫЙ БОНУС", "BÔNUS DIÁRIO", "BONO DIARIO"]);
        table.Add("dailyBonusText", ["Come back every day for a bigger bonus!", "Возвращайтесь каждый день за бонусом побольше!", "Volte todos os dias para ganhar um bônus maior!", "¡Vuelve cada día para conseguir un bono mayor!"]);
        table.Add("dailyBonusTimerText", ["Free bonus in:", "До бесплатного бонуса:", "Bônus grátis em:", "Bono gratis en:"]);
        table.Add("dailyBonusSkip", ["CLOSE", "ЗАКРЫТЬ", "FECHAR", "CERRAR"]);
        table.Add("txtDay", ["DAY", "ДЕНЬ", "DIA", "DIA"]);
        table.Add("btnClaimReward", ["CLAIM REWARD", "ЗАБРАТЬ НАГРАДУ", "RECEBER PRÊMIO", "RECLAMAR PREMIO"]);
        table.Add("watchAdTitle", ["YOU EARN", "ВЫ ПОЛУЧАЕТЕ", "VOCÊ GANHA", "GANAS"]);
        table.Add("watchBonusInfo", ["Next bonus in:", "До следующего бонуса:", "Próximo bônus em:", "Próximo bono en:"]);
        table.Add("watchBonusInfo0", ["Get even more by watching a video!", "Получите ещё больше, посмотрев видео!", "Ganhe ainda mais assistindo a um vídeo!", "¡Consigue aún más viendo un video!"]);
        table.Add("watchBonusMore1", ["Get more", "Получить еще", "Pegue mais", "Obtener más"]);
        table.Add("watchBonusMore2", ["coins", "монетки", "moedas", "monedas"]);
        table.Add("watchThanks", ["Thank you for watching!", "Спасибо за просмотр!", "Obrigado por assistir!", "¡Gracias por ver el video!"]);
        table.Add("txtAdsNoReady", ["The video is not ready yet. Please try again later.", "Видео ещё не готово. Попробуйте позже.", "O vídeo ainda não está pronto. Tente novamente mais tarde.", "El video aún no está listo. Inténtalo de nuevo más tarde."]);

        // Splash screen, about window and settings
        table.Add("splashTitle1", ["HOW TO PLAY", "Как играть", "COMO JOGAR", "CÓMO JUGAR"]);
        table.Add("splashText1", ["Swipe LEFT, RIGHT, DOWN, when it is necessary.", "Проводите пальцем ВЛЕВО, ВПРАВО, ВНИЗ, когда это необходимо.", "Deslize para a esquerda, para a direita, para baixo, quando for necessário.", "Deslice hacia la IZQUIERDA, DERECHA, ABAJO, cuando sea necesario."]);
        table.Add("splashTitle2", ["WEAR MONSTER HATS", "Одевайте монстрам забавные шляпы", "DESGASTE OS CHAPÉUS DO MONSTRO", "LLEVAR GORRAS DE MONSTRUO"]);
        table.Add("splashText2", ["The hat gives 1 coin for every 25 rings, colors like a monster", "Шляпа дает 1 монетку за каждые 25 кольца, цвета как у монстра.", "O chapéu dá 1 moeda para cada 25 anéis, cores como um monstro", "El sombrero da 1 moneda por cada 25 anillos, colores como un monstruo"]);
        table.Add("aboutTitle1", ["GAME FEATURES", "ОСОБЕННОСТИ ИГРЫ", "RECURSOS DO JOGO", "CARACTERÍSTICAS DEL JUEGO"]);
        table.Add("aboutText1", ["Move the monsters so that the color of the rings and the monsters match. To do this, swipe LEFT, RIGHT, DOWN when necessary.\n\nTo get more coins, put funny hats on monsters.", "Перемещайте монстров так, чтобы цвет колец и монстров совпадал. Для этого проводите пальцем ВЛЕВО, ВПРАВО, ВНИЗ, когда это необходимо.\n\nЧтобы заработать больше монет, одевайте на монстров забавные шапки.", "Mova os monstros para que a cor dos anéis e os monstros combinem. Para fazer isso, deslize para a ESQUERDA, DIREITA, PARA BAIXO quando necessário.\n\nPara obter mais moedas, coloque chapéus engraçados em monstros.", "Mueve los monstruos para que el color de los anillos y los monstruos coincidan. Para hacer esto, desliza IZQUIERDA, DERECHA, ABAJO cuando sea necesario.\n\nPara obtener más monedas, pon sombreros divertidos en los monstruos."]);
        table.Add("aboutTitle2", ["CREDITS", "АВТОРЫ", "CRÉDITOS", "CRÉDITOS"]);
        table.Add("aboutText2", ["Idea, design and development: the Tallowmir team", "Идея, дизайн и разработка: команда Tallowmir", "Ideia, design e desenvolvimento: equipe Tallowmir", "Idea, diseño y desarrollo: equipo Tallowmir"]);
        table.Add("aboutText3", ["Music: \"Tallow Lights\" and \"Ring Rush\" by the Tallowmir team. Source: synthesized by the game's own code. License: the same as the game's.", "Музыка: «Tallow Lights» и «Ring Rush», композитор: команда Tallowmir. Источник: синтезируется кодом самой игры. Лицензия: та же, что у игры.", "Música: \"Tallow Lights\" e \"Ring Rush\", da equipe Tallowmir. Fonte: sintetizadas pelo próprio código do jogo. Licença: a mesma do jogo.", "Música: \"Tallow Lights\" y \"Ring Rush\", del equipo Tallowmir. Origen: sintetizadas por el propio código del juego. Licencia: la misma que la del juego."]);
        table.Add("titleSettings", ["SETTINGS", "НАСТРОЙКИ", "CONFIGURAÇÕES", "AJUSTES"]);
        table.Add("titleLanguage", ["CHOOSE LANGUAGE", "ВЫБЕРИТЕ ЯЗЫК", "ESCOLHA O IDIOMA", "ELIGE EL IDIOMA"]);
        table.Add("titleLanguageSet", ["LANGUAGE", "ЯЗЫК", "IDIOMA", "IDIOMA"]);
        table.Add("titleSound", ["SOUND / MUSIC", "ЗВУК / МУЗЫКА", "SOM / MÚSICA", "SONIDO / MÚSICA"]);

        // Connectivity and game services
        table.Add("internetCon", ["Internet is connected.", "Интернет подключён.", "Internet conectada.", "Conectado a Internet."]);
        table.Add("internetNoCon", ["No internet connection. Check your device and try again.", "Нет подключения к интернету. Проверьте устройство и попробуйте снова.", "Sem conexão com a internet. Verifique o dispositivo e tente novamente.", "Sin conexión a Internet. Revisa tu dispositivo e inténtalo de nuevo."]);
        table.Add("GPS_Title", ["GAME CENTER", "ИГРОВОЙ ЦЕНТР", "CENTRAL DE JOGOS", "CENTRO DE JUEGOS"]);
        table.Add("GPS_Text", ["Leaderboards and achievements need a connection to Google Play Games Services.", "Для таблиц рекордов и достижений нужно подключение к сервисам Google Play Игры.", "Placares e conquistas precisam de conexão com os serviços do Google Play Games.", "Las clasificaciones y los logros necesitan conexión con los servicios de Google Play Juegos."]);
        table.Add("GPS_btn_Connect", ["CONNECT", "ПОДКЛЮЧИТЬ", "CONECTAR", "CONECTAR"]);
        table.Add("GPS_btn_Late", ["LATER", "ПОЗЖЕ", "MAIS TARDE", "MÁS TARDE"]);

        // The desktop's video break
        table.Add("adBreakTitle", ["A SHORT VIDEO BREAK", "КОРОТКАЯ ВИДЕОПАУЗА", "UMA PAUSA PARA UM VÍDEO", "UNA PAUSA PARA UN VIDEO"]);
        table.Add("adBreakRewardIn", ["YOUR REWARD IN", "НАГРАДА ЧЕРЕЗ", "SUA RECOMPENSA EM", "TU RECOMPENSA EN"]);
        table.Add("adBreakBackIn", ["BACK TO THE GAME IN", "ВОЗВРАТ В ИГРУ ЧЕРЕЗ", "DE VOLTA AO JOGO EM", "DE VUELTA AL JUEGO EN"]);

        FillPlayScreen(table);
        FillShopWindow(table);
        FillMainMenu(table);
        FillServices(table);
    }

    /// <summary>The main menu's buttons and windows and the loading screens.</summary>
    static void FillMainMenu(Dictionary<string, string[]> table)
    {
        table.Add("menuHats", ["HATS", "ШАПКИ", "CHAPÉUS", "SOMBREROS"]);
        table.Add("loading", ["LOADING", "ЗАГРУЗКА", "CARREGANDO", "CARGANDO"]);
        table.Add("quitQuestion", ["Quit the game?", "Выйти из игры?", "Sair do jogo?", "¿Salir del juego?"]);
        table.Add("aboutTitle", ["ABOUT", "ОБ ИГРЕ", "SOBRE", "ACERCA DE"]);
    }

    /// <summary>The shop window's panels and the chip-look shop.</summary>
    static void FillShopWindow(Dictionary<string, string[]> table)
    {
        table.Add("shopAtoms", ["ATOMS", "АТОМЫ", "ÁTOMOS", "ÁTOMOS"]);
        table.Add("shopBombs", ["BOMBS", "БОМБЫ", "BOMBAS", "BOMBAS"]);
        table.Add("shopAtomsInfo", ["The atom clears the three bottom places of every column.", "Атом очищает три нижних места в каждом столбце.", "O átomo limpa os três lugares de baixo de cada coluna.", "El átomo limpia los tres lugares de abajo de cada columna."]);
        table.Add("shopBombsInfo", ["The bomb clears the bottom place of every column.", "Бомба очищает нижнее место в каждом столбце.", "A bomba limpa o lugar de baixo de cada coluna.", "La bomba limpia el lugar de abajo de cada columna."]);
        table.Add("shopMainInfo", ["Coins buy boosters, continues and hats.", "За монеты можно купить бонусы, продолжения и шапки.", "Moedas compram bônus, continuações e chapéus.", "Las monedas compran potenciadores, continuaciones y sombreros."]);
        table.Add("shopCoinsInfo", ["Watch a short video and get coins!", "Посмотрите короткое видео и получите монеты!", "Assista a um vídeo curto e ganhe moedas!", "¡Mira un video corto y consigue monedas!"]);
        table.Add("shopStyles", ["HAT STYLES", "СТИЛИ ШАПОК", "ESTILOS", "ESTILOS"]);
        table.Add("shopHatsOwned", ["HATS OWNED", "ШАПОК КУПЛЕНО", "CHAPÉUS", "SOMBREROS"]);
        table.Add("continueBuy", ["CONTINUE", "ПРОДОЛЖИТЬ", "CONTINUAR", "CONTINUAR"]);
        table.Add("shopLooks", ["CHIP LOOKS", "ВИД ФИШЕК", "VISUAL DAS FICHAS", "ASPECTO DE FICHAS"]);
        table.Add("lookRock", ["ROCK", "КАМЕНЬ", "PEDRA", "ROCA"]);
        table.Add("lookCrystal", ["CRYSTAL", "КРИСТАЛЛ", "CRISTAL", "CRISTAL"]);
        table.Add("lookMeteor", ["METEOR", "МЕТЕОР", "METEORO", "METEORO"]);
    }

    /// <summary>The play screen's captions and window buttons.</summary>
    static void FillPlayScreen(Dictionary<string, string[]> table)
    {
        table.Add("hudScore", ["SCORE", "СЧЁТ", "PONTUAÇÃO", "PUNTUACIÓN"]);
        table.Add("hudBest", ["BEST", "РЕКОРД", "RECORDE", "RÉCORD"]);
        table.Add("hudPoints", ["POINTS", "ОЧКИ", "PONTOS", "PUNTOS"]);
        table.Add("hudCoins", ["COINS", "МОНЕТЫ", "MOEDAS", "MONEDAS"]);
        table.Add("pauseResume", ["RESUME", "ПРОДОЛЖИТЬ", "CONTINUAR", "CONTINUAR"]);
        table.Add("pauseClearBoard", ["CLEAR THE BOARD", "ОЧИСТИТЬ ПОЛЕ", "LIMPAR O TABULEIRO", "LIMPIAR EL TABLERO"]);
        table.Add("btnHome", ["MENU", "МЕНЮ", "MENU", "MENÚ"]);
        table.Add("continueGetReady", ["GET READY!", "ПРИГОТОВЬТЕСЬ!", "PREPARE-SE!", "¡PREPÁRATE!"]);
        table.Add("busterInfo", ["Boosters work once per move, when the columns begin to fill up.", "Бонусы работают раз за ход, когда колонки начинают заполняться.", "Os bônus funcionam uma vez por jogada, quando as colunas começam a encher.", "Los potenciadores funcionan una vez por jugada, cuando las columnas empiezan a llenarse."]);
        table.Add("btnShare", ["SHARE", "ПОДЕЛИТЬСЯ", "COMPARTILHAR", "COMPARTIR"]);
    }

    /// <summary>The leaderboard and achievements screens, the video consent and the analytics switch.</summary>
    static void FillServices(Dictionary<string, string[]> table)
    {
        table.Add("lbTitle", ["LEADERBOARD", "РЕКОРДЫ", "PLACAR", "CLASIFICACIÓN"]);
        table.Add("lbTotal", ["Total score", "Общий счёт", "Pontuação total", "Puntuación total"]);
        table.Add("lbBest", ["Your best rounds", "Ваши лучшие игры", "Suas melhores partidas", "Tus mejores partidas"]);
        table.Add("lbRecent", ["Latest rounds", "Последние игры", "Últimas partidas", "Últimas partidas"]);
        table.Add("lbEmpty", ["No rounds yet. Play one!", "Игр пока нет. Сыграйте!", "Nenhuma partida ainda. Jogue!", "Aún no hay partidas. ¡Juega una!"]);
        table.Add("achTitle", ["ACHIEVEMENTS", "ДОСТИЖЕНИЯ", "CONQUISTAS", "LOGROS"]);
        table.Add("ach50", ["Good start", "Хорошее начало", "Bom começo", "Buen comienzo"]);
        table.Add("ach100", ["First hundred", "Первая сотня", "Primeira centena", "Primer centenar"]);
        table.Add("ach200", ["Good game", "Хорошая игра", "Bom jogo", "Buen juego"]);
        table.Add("ach300", ["Master", "Мастер", "Mestre", "Maestro"]);
        table.Add("ach400", ["Hero", "Герой", "Herói", "Héroe"]);
        table.Add("ach500", ["King", "Король", "Rei", "Rey"]);
        table.Add("achScore", ["Score more than", "Наберите больше", "Faça mais de", "Consigue más de"]);
        table.Add("achLocked", ["Locked", "Закрыто", "Bloqueada", "Bloqueado"]);
        table.Add("consentTitle", ["VIDEOS", "ВИДЕО", "VÍDEOS", "VÍDEOS"]);
        table.Add("consentText", ["Bonus videos may use data about this device to choose what they show. Do you agree?", "Бонусные видео могут использовать данные об этом устройстве, чтобы подбирать показ. Вы согласны?", "Os vídeos de bônus podem usar dados deste aparelho para escolher o que mostram. Você concorda?", "Los videos de bonificación pueden usar datos de este dispositivo para elegir qué mostrar. ¿Estás de acuerdo?"]);
        table.Add("consentYes", ["I AGREE", "СОГЛАСЕН", "CONCORDO", "ACEPTO"]);
        table.Add("consentNo", ["NO, THANKS", "НЕТ, СПАСИБО", "NÃO, OBRIGADO", "NO, GRACIAS"]);
        table.Add("optVideoData", ["Videos use my data", "Видео с моими данными", "Vídeos com meus dados", "Videos con mis datos"]);
        table.Add("optAnalytics", ["Play statistics", "Статистика игры", "Estatísticas de jogo", "Estadísticas de juego"]);
        table.Add("optOn", ["ON", "ВКЛ", "SIM", "SÍ"]);
        table.Add("optOff", ["OFF", "ВЫКЛ", "NÃO", "NO"]);
    }
}
