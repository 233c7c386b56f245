/*
 * Guards the table of screen texts that DictionaryTable.Fill writes: its exact set of keys, four
 * filled texts per key, the right script for each language, characters the font can draw, and the
 * exact wording of chosen rows. Each test builds its own table through Build, so none depends on
 * another or on test order. A row is read by position as English, Russian, Portuguese, Spanish.
 * Checks over the whole table gather the offending keys and assert that the list is empty, so one
 * failure names them together.
 */
namespace Tallowmir.Tests.Dictionary;

/// <summary>
/// A key added to or removed from the table needs the same change in ExpectedKeys, since the two
/// are compared for equality.
/// </summary>
public class DictionaryTableTests
{
    // Every key the screens ask for.
    private static readonly string[] ExpectedKeys =
    [
        "btnLanguage", "answerYes", "answerNo", "buttonOk", "buttonStart", "buttonSkip", "buttonPlay", "buttonReplay",
        "BtnClose", "skip",
        "shop", "shopCoins", "shopHats", "buyHat", "buyCoins", "free", "infoPanelNoCoins", "infoPanelNoBusters",
        "HatInfo", "HatsStyleTitle", "HatsStyleText", "HatsStyleWorld", "HatsStyleRussian", "HatsStyleIndian",
        "pauseTitle", "GameOverTitle", "gameOverTitle2", "gameOverInfo", "gameOverInfo2", "gameOverInfo3", "newRecord",
        "gOReward", "DoubleUp", "continueLevel", "continueFree", "confirmReplay", "confirmOutLevel",
        "eachStartInfoLabel", "gamePlayInfo1", "gamePlayInfo2", "gamePlayInfo3", "gamePlayInfo7", "miniTut0",
        "miniTut1", "miniTut2", "guideHat0", "guideHat1", "guideHat2", "guideHat3", "guideHat4", "guideTargets1",
        "guideTargets2", "guideFrozenTitle", "guideFrozen", "guideBubbleTitle", "guideBubble",
        "targetsTitle", "targetsTitleFeed", "targetsTitleHat", "targetsCollect", "targetsReward", "targetNeedHat",
        "dailyBonusTitle", "dailyBonusText", "dailyBonusTimerText", "dailyBonusSkip", "txtDay", "btnClaimReward",
        "watchAdTitle", "watchBonusInfo", "watchBonusInfo0", "watchBonusMore1", "watchBonusMore2", "watchThanks",
        "txtAdsNoReady",
        "splashTitle1", "splashText1", "splashTitle2", "splashText2", "aboutTitle1", "aboutText1", "aboutTitle2",
        "aboutText2", "aboutText3", "titleSettings", "titleLanguage", "titleLanguageSet", "titleSound",
        "internetCon", "internetNoCon", "GPS_Title", "GPS_Text", "GPS_btn_Connect", "GPS_btn_Late",
        "adBreakTitle", "adBreakRewardIn", "adBreakBackIn",
        "hudScore", "hudBest", "hudPoints", "hudCoins", "pauseResume", "pauseClearBoard", "btnHome", "continueGetReady", "busterInfo", "btnShare",
        "shopAtoms", "shopBombs", "shopAtomsInfo", "shopBombsInfo", "shopMainInfo", "shopCoinsInfo", "shopStyles", "shopHatsOwned",
        "continueBuy", "shopLooks", "lookRock", "lookCrystal", "lookMeteor",
        "menuHats", "loading", "quitQuestion", "aboutTitle",
        "lbTitle", "lbTotal", "lbBest", "lbRecent", "lbEmpty", "achTitle", "ach50", "ach100", "ach200", "ach300", "ach400", "ach500",
        "achScore", "achLocked", "consentTitle", "consentText", "consentYes", "consentNo", "optVideoData",
        "optAnalytics", "optOn", "optOff",
    ];

    /// <summary>
    /// Fill writes into the dictionary it is handed, so a new one per call keeps tests apart. The
    /// ordinal comparer makes case count: "gameOverTitle" would not find "GameOverTitle".
    /// </summary>
    private static Dictionary<string, string[]> Build()
    {
        var table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        DictionaryTable.Fill(table);
        return table;
    }

    [Fact]
    public void Table_holds_exactly_the_expected_keys()
    {
        var table = Build();

        // Both sides are sorted the same way because a dictionary promises no order. The
        // comparison goes item by item, so a missing key, an extra key or a name listed twice in
        // ExpectedKeys fails.
        Assert.Equal(ExpectedKeys.Order(StringComparer.Ordinal), table.Keys.Order(StringComparer.Ordinal));
        // Holds the published count to the number of distinct keys that Fill leaves in the table.
        Assert.Equal(DictionaryTable.Count, table.Count);
    }

    [Fact]
    public void Every_entry_has_four_non_blank_texts()
    {
        // The length is tested first, so a row of the wrong size is reported without looking at
        // its texts. Null, empty and whitespace-only texts all count as blank.
        var faults = Build()
            .Where(e => e.Value.Length != 4 || e.Value.Any(string.IsNullOrWhiteSpace))
            .Select(e => e.Key);

        Assert.Empty(faults);
    }

    /// <summary>
    /// The rule is uneven on purpose of the check: one Cyrillic letter is enough for Russian, so
    /// digits, signs and Latin words may stand beside it, while a single Cyrillic letter fails any
    /// other language. That catches swapped columns and look-alike letters, such as a Cyrillic А
    /// (U+0410) typed for a Latin A in an English text.
    /// </summary>
    [Fact]
    public void Russian_texts_are_Cyrillic_and_the_others_are_not()
    {
        var table = Build();

        // Index 1 is the Russian column; a row too short to have it throws here instead of being
        // listed.
        Assert.Empty(table.Where(e => !e.Value[1].Any(IsCyrillic)).Select(e => e.Key));
        Assert.Empty(table.Where(e => e.Value[0].Any(IsCyrillic) || e.Value[2].Any(IsCyrillic) || e.Value[3].Any(IsCyrillic))
            .Select(e => e.Key));
    }

    [Fact]
    public void Every_character_is_in_the_ranges_the_font_is_loaded_with()
    {
        // Walks each text by UTF-16 unit and reports every hit with its key and code. A curly
        // apostrophe gives "key: U+2019", a tab gives U+0009, and a character outside the basic
        // plane gives two entries, one for each surrogate.
        var faults = Build()
            .SelectMany(e => e.Value.SelectMany(text => text.Where(c => !IsDrawable(c)).Select(c => $"{e.Key}: U+{(int)c:X4}")))
            .ToList();

        Assert.Empty(faults);
    }

    /// <summary>
    /// Rows are compared character for character, spelling, line breaks and trailing spaces
    /// included; the Russian guideHat3 ends with a space. Rewording one of these texts in the table
    /// means changing its row here too.
    /// </summary>
    [Theory]
    [InlineData("btnLanguage", "English", "Русский", "Português", "Español")]
    [InlineData("answerYes", "Yes", "Да", "Sim", "Si")]
    [InlineData("confirmReplay", "Do you want to restar game?", "Вы хотите начать игру заново?", "Você quer restar jogo?", "Quieres reiniciar el juego?")]
    [InlineData("continueFree", "CONTINUE FREE", "продолжить бесплатно", "CONTINUAR LIVRE", "CONTINUAR GRATIS")]
    [InlineData("gameOverInfo", "THE TOP LINE SHOLD BE EMPTY AFTER EACH ACTION", "Верхняя линия должна оставаться пустой после каждого действия", "A LINHA SUPERIOR DEVE ESTAR VAZIA APÓS CADA AÇÃO", "LA LÍNEA SUPERIOR DEBE ESTAR VACÍA DESPUÉS DE CADA ACCIÓN")]
    [InlineData("gameOverInfo3", "TOP PLACE SHOULD REMAIN AFTER EACH SWIPE.", "СЛЕДИТЕ, ЧТОБЫ СВЕРХУ ОСТАВАЛОСЬ ХОТЯБЫ ОДНО МЕСТО.", "O LOCAL SUPERIOR DEVE PERMANECER DEPOIS DE CADA SWIPE.", "EL LUGAR SUPERIOR DEBE PERMANECER DESPUÉS DE CADA SWIPE.")]
    [InlineData("splashText2", "The hat gives 1 coin for every 25 rings, colors like a monster", "Шляпа дает 1 монетку за каждые 25 кольца, цвета как у монстра.", "O chapéu dá 1 moeda para cada 25 anéis, cores como um monstro", "El sombrero da 1 moneda por cada 25 anillos, colores como un monstruo")]
    [InlineData("guideHat3", "GREAT! MONSTER IN HAT WILL GIVE AN AWARD FOR EVERY 25 EATED CHIPS.", "ОТЛИЧНО! МОНСТР В ШАПКЕ БУДЕТ ДАВАТЬ НАГРАДУ ЗА КАЖДЫЕ 25 СЪЕДЕННЫЕ ФИШКИ. ", "ÓTIMO! MONSTER NO CHAPÉU DARÁ UM PRÊMIO PARA TODOS OS 25 CHIPS.", "GENIAL! MONSTER IN HAT DARÁ UN PREMIO POR CADA 25 CHIPS CUMPLIDOS.")]
    [InlineData("gamePlayInfo2", "SWIPE IN 3 DIRECTIONS.", "ПЕРЕМЕЩАЙТЕ ПАЛЕЦ ПО ЭКРАНУ В ЭТИХ НАПРАВЛЕНИЯХ.", "Deslize em 3 direções.", "SWIPE EN 3 INSTRUCCIONES.")]
    [InlineData("miniTut0", "FEED MONSTER, MOVE IT UNDER A SAME COLOR.", "НАКОРМИ МОНСТРА, ПОДВИНЬ ЕГО ПОД ФИШКУ ТАКОГО ЖЕ ЦВЕТА.", "ALIMENTE MONSTRO, MOVE-O SOB A MESMA COR.", "MONEDOR DE ALIMENTACIÓN, MUDELO BAJO EL MISMO COLOR.")]
    [InlineData("guideFrozen", "DIGITAL SHOWS HOW MUCH STEPS ARE REMAINING TO DEFROSTING.", "ЦИФРА ПОКАЗЫВАЕТ СКОЛЬКО ШАГОВ ОСТАЛОСЬ ДО РАЗМОРАЖИВАНИЯ.", "FIGURA MOSTRA QUANTO OS PASSOS ESTÃO REMANESCENTES À DEGELO.", "MUESTRAS DIGITALES CUÁNTO PASAN LOS PASOS QUE DEBEN RESERVARSE.")]
    [InlineData("guideBubble", "CLICK ON THE BUBBLE WHILE IT DOES NOT BREAT.", "ЖМИ НА ПУЗЫРЬ, ПОКА ОН НЕ ЛОПНЕТ.", "CLIQUE NA BOLHA ENQUANTO NÃO SE RESPIRA.", "HAGA CLIC EN LA BURBUJA MIENTRAS NO SE DEJA.")]
    [InlineData("targetsTitleHat", "COLLECT COINS:", "НАКОПИТЬ НА ШАПКУ:", "COLETAR MOEDAS:", "RECOJE MONEDAS:")]
    [InlineData("txtDay", "DAY", "ДЕНЬ", "DIA", "DIA")]
    [InlineData("aboutText1",
        "Move the monsters so that the color of the rings and the monsters match. To do this, swipe LEFT, RIGHT, DOWN when necessary.\n\nTo get more coins, put funny hats on monsters.",
        "Перемещайте монстров так, чтобы цвет колец и монстров совпадал. Для этого проводите пальцем ВЛЕВО, ВПРАВО, ВНИЗ, когда это необходимо.\n\nЧтобы заработать больше монет, одевайте на монстров забавные шапки.",
        "Mova os monstros para que a cor dos anéis e os monstros combinem. Para fazer isso, deslize para a ESQUERDA, DIREITA, PARA BAIXO quando necessário.\n\nPara obter mais moedas, coloque chapéus engraçados em monstros.",
        "Mueve los monstruos para que el color de los anillos y los monstruos coincidan. Para hacer esto, desliza IZQUIERDA, DERECHA, ABAJO cuando sea necesario.\n\nPara obtener más monedas, pon sombreros divertidos en los monstruos.")]
    public void Fixed_rows_read_exactly_as_written(string key, string english, string russian, string portuguese, string spanish)
    {
        // The array order is the column order, so two swapped translations fail even when both
        // texts are present. A missing key throws at the lookup, before the comparison.
        Assert.Equal([english, russian, portuguese, spanish], Build()[key]);
    }

    /// <summary>
    /// The fixed rows pin gamePlayInfo2 only; this equality carries the same wording over to
    /// gamePlayInfo1, so the two must be changed together.
    /// </summary>
    [Fact]
    public void Both_swipe_hints_share_one_text()
    {
        var table = Build();

        // Arrays are compared by their contents, so the keys may hold separate arrays as long as
        // all four texts match.
        Assert.Equal(table["gamePlayInfo1"], table["gamePlayInfo2"]);
    }

    /// <summary>
    /// Takes the whole Cyrillic block and not just А to я (U+0410 to U+044F), because Ё (U+0401)
    /// and ё (U+0451) lie outside that run. The script check and the font check both use it, so
    /// narrowing or widening it changes both.
    /// </summary>
    private static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF';

    // ASCII, Latin-1, Latin Extended-A and Cyrillic, plus the line break of multi-paragraph texts.
    private static bool IsDrawable(char c) =>
        c == '\n' || c is >= ' ' and <= '~' || c is >= '\u00A0' and <= '\u017F' || IsCyrillic(c);
}
