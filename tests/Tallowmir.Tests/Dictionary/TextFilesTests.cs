/*
 * Checks the table of texts built from the embedded language files, and what TextFiles does when a
 * file is damaged, missing or incomplete. Each key of the table leads to a row indexed by
 * language: 0 English, 1 Russian, 2 Portuguese, 3 Spanish. Build loads the files as shipped, Keys
 * parses one of them alone, and Files serves them with chosen ones replaced, so a test can break
 * one language and watch the others. ExpectedKeys is compared with the table in both directions,
 * so adding or removing a text means changing that list together with the language files.
 */
using Tallowmir.Menus;

namespace Tallowmir.Tests.Dictionary;

public class TextFilesTests
{
    // Every key the screens ask for.
    private static readonly string[] ExpectedKeys =
    [
        "btnLanguage", "answerYes", "answerNo", "buttonOk", "buttonStart", "buttonSkip", "buttonPlay", "buttonReplay",
        "BtnClose", "skip",
        "shop", "shopLocked", "shopCoins", "shopHats", "buyHat", "buyCoins", "free", "infoPanelNoCoins", "infoPanelNoBusters",
        "HatInfo", "HatsStyleTitle", "HatsStyleText", "HatsStyleWorld", "HatsStyleRussian", "HatsStyleIndian",
        "pauseTitle", "GameOverTitle", "gameOverTitle2", "gameOverInfo", "gameOverInfo2", "gameOverInfo3", "newRecord",
        "gOReward", "DoubleUp", "continueLevel", "continueFree", "confirmReplay", "confirmOutLevel",
        "eachStartInfoLabel", "gamePlayInfo1", "gamePlayInfo2", "gamePlayInfo3", "gamePlayInfo7", "miniTut0",
        "miniTut1", "miniTut2", "miniTut3", "guideHat0", "guideHat1", "guideHat2", "guideHat3", "guideHat4", "guideTargets1",
        "guideTargets2", "guideFrozenTitle", "guideFrozen", "guideBubbleTitle", "guideBubble",
        "targetsTitle", "targetsTitleFeed", "targetsTitleHat", "targetsCollect", "targetsReward", "targetNeedHat",
        "dailyBonusTitle", "dailyBonusText", "dailyBonusTimerText", "dailyBonusSkip", "txtDay", "btnClaimReward",
        "watchAdTitle", "watchBonusInfo", "watchBonusInfo0", "watchBonusMore1", "watchBonusMore2", "watchThanks",
        "txtAdsNoReady",
        "splashTitle1", "splashText1", "splashTitle2", "splashText2", "aboutTitle1", "aboutText1", "aboutTitle2",
        "aboutText2", "aboutText3", "titleSettings", "titleLanguage", "titleLanguageSet", "titleSound",
        "internetCon", "internetNoCon", "linkNotOpened", "GPS_Title", "GPS_Text", "GPS_btn_Connect", "GPS_btn_Late",
        "adBreakTitle", "adBreakRewardIn", "adBreakBackIn",
        "hudScore", "hudBest", "hudPoints", "hudCoins", "pauseResume", "pauseClearBoard", "btnHome", "continueGetReady", "busterInfo", "btnShare",
        "shopAtoms", "shopBombs", "shopAtomsInfo", "shopBombsInfo", "shopMainInfo", "shopCoinsInfo", "shopStyles", "shopHatsOwned",
        "continueBuy", "shopLooks", "lookRock", "lookCrystal", "lookMeteor",
        "menuHats", "loading", "quitQuestion", "aboutTitle",
        "lbTitle", "lbTotal", "lbBest", "lbRecent", "lbEmpty", "achTitle", "ach50", "ach100", "ach200", "ach300", "ach400", "ach500",
        "achScore", "achLocked", "consentTitle", "consentText", "consentYes", "consentNo", "optVideoData",
        "optAnalytics", "optColourMarks", "optOn", "optOff",
        "shareNoPicture", "shareFailed", "shareSaved", "shareSavedNoClipboard",
        "saveFailed",
        "targetsAllHats",
    ];

    /// <summary>
    /// A line reported by the loader fails the test at once, so each test that calls this also
    /// requires the shipped files to load without complaint.
    /// </summary>
    private static Dictionary<string, string[]> Build() => TextFiles.Load(line => Assert.Fail(line));

    [Fact]
    public void Table_holds_exactly_the_expected_keys()
    {
        // Both sides are sorted the same way because a dictionary promises no order. A key listed
        // twice in ExpectedKeys fails here too, since the table can hold it only once.
        Assert.Equal(ExpectedKeys.Order(StringComparer.Ordinal), Build().Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_language_file_holds_every_key_and_no_other(int language)
    {
        var english = Keys(0);
        var keys = Keys(language);

        // The two differences catch gaps and strangers separately, and the prefix tells them apart
        // in the failure message. For language 0 the file is compared with itself, so that case
        // only shows that it can be found and parsed.
        Assert.Empty(english.Except(keys).Select(k => "missing: " + k));
        Assert.Empty(keys.Except(english).Select(k => "unknown: " + k));
    }

    // The file as shipped, read on its own so English standing in cannot hide a gap.
    private static HashSet<string> Keys(int language)
    {
        // The stream is null when no resource has that name, so a file left out of the assembly
        // fails on the next line.
        using var stream = typeof(TextFiles).Assembly.GetManifestResourceStream(TextFiles.ResourcePrefix + TextFiles.FileName(language));
        Assert.NotNull(stream);
        var bytes = new byte[stream.Length];
        // A plain Read may return fewer bytes than asked for; this one fills the array or throws.
        stream.ReadExactly(bytes);
        var texts = TextFiles.Parse(bytes, out var fault);
        // Parse answers null for a file it cannot accept and puts the reason in fault, which
        // becomes the failure message.
        Assert.True(texts != null, fault);
        return [.. texts.Keys];
    }

    /// <summary>
    /// Each row holds a name for failure messages, the content that takes the place of ru.json
    /// (null when the file is absent), and a piece of the expected log line. Rows whose piece ends
    /// at the open bracket leave the reason after it unchecked.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenRussian => new()
    {
        { "missing", null, "ru.json is missing; English is shown instead" },
        { "cut short", "{ \"shop\": \"МАГ", "ru.json is damaged (" },
        { "a list", "[\"МАГАЗИН\"]", "ru.json is damaged (it is not one object of texts)" },
        { "a number", "{ \"shop\": 5 }", "ru.json is damaged (the value of \"shop\" is not a text)" },
        { "a key twice", "{ \"shop\": \"А\", \"shop\": \"Б\" }", "ru.json is damaged (\"shop\" is there twice)" },
        { "two objects", "{ } { }", "ru.json is damaged (" },
        { "empty", "", "ru.json is damaged (" },
    };

    [Theory]
    [MemberData(nameof(BrokenRussian))]
    public void A_damaged_or_missing_language_file_shows_english_and_says_so_in_one_line(string what, string? russian, string line)
    {
        var lines = new List<string>();
        var table = TextFiles.Load(Files(("ru.json", russian)), lines.Add);

        // The count is compared by hand instead of with Assert.Single so that a failure shows
        // which case broke and what was logged.
        Assert.True(lines.Count == 1, what + ": " + string.Join(" | ", lines));
        Assert.Contains(line, lines[0]);
        // A bad Russian file must not cost the table a key, and the next check wants the English
        // text in slot 1 of every row. A file is thus refused whole: with "shop" there twice,
        // neither of its two texts is used.
        Assert.Equal(ExpectedKeys.Length, table.Count);
        Assert.Empty(table.Where(e => e.Value[1] != e.Value[0]).Select(e => e.Key));
        // The other languages are untouched.
        Assert.Equal("LOJA", table["shop"][2]);
        Assert.Equal("TIENDA", table["shop"][3]);
    }

    [Fact]
    public void A_file_that_lacks_texts_shows_english_for_those_alone_and_names_them_and_strangers_in_one_line()
    {
        // This makes both kinds of gap, a key that is gone and a text of blanks alone, and adds an
        // unknown key just after the opening brace. The replacements need the exact spelling and
        // spacing of ru.json; if that changes they alter nothing, and the expected log line no
        // longer matches.
        var russian = Shipped("ru.json").Replace("\"shop\": \"МАГАЗИН\",", "").Replace("\"answerNo\": \"НЕТ\"", "\"answerNo\": \"  \"")
            .Insert(1, " \"shopp\": \"МАГАЗИН\",");
        var lines = new List<string>();
        var table = TextFiles.Load(Files(("ru.json", russian)), lines.Add);

        // The blank text counts as lacking just like the removed one, which gives 2. Gaps and
        // strangers share a single line for the file.
        Assert.Equal(["texts: ru.json lacks 2 text(s), shown in English: answerNo, shop; has 1 key(s) no screen asks for, ignored: shopp"], lines);
        Assert.Equal(["SHOP", "SHOP", "LOJA", "TIENDA"], table["shop"]);
        Assert.Equal("NO", table["answerNo"][1]);
        // A text that is present stays Russian, so English stands in key by key here, unlike for a
        // damaged file.
        Assert.Equal("ДА", table["answerYes"][1]);
        Assert.False(table.ContainsKey("shopp"));
    }

    [Fact]
    public void Without_english_the_screens_show_their_keys_and_nothing_throws()
    {
        var lines = new List<string>();
        // Only English is broken, while the language in use is Russian with its file whole. The
        // dictionary's own reports of missing keys are dropped, so lines holds just what the
        // loader said.
        var texts = new TextDictionary(TextFiles.Load(Files(("en.json", "{")), lines.Add), _ => { }) { LocaleNum = 1 };

        // The answer is the key and not "МАГАЗИН": without English the Russian text is not shown
        // either.
        Assert.Equal("shop", texts.GetTextDictionary("shop", false));
        Assert.Equal("btnLanguage", texts.GetLocaleName());
        Assert.StartsWith("texts: en.json is damaged (", Assert.Single(lines));
    }

    [Fact]
    public void A_byte_order_mark_comments_and_a_trailing_comma_are_read_as_editors_leave_them()
    {
        var texts = TextFiles.Parse("\uFEFF{ // a note\n \"shop\": \"МАГАЗИН\", /* more */ \"buyHat\": \"КУПИТЬ\", }"u8, out var fault);

        Assert.Null(fault);
        Assert.Equal(new Dictionary<string, string> { ["shop"] = "МАГАЗИН", ["buyHat"] = "КУПИТЬ" }, texts);
    }

    // The shipped files, with some replaced (null: not there).
    private static Func<string, Stream?> Files(params (string Name, string? Text)[] replaced) => name =>
    {
        // A name listed with null yields no stream, which is how the loader learns that a file is
        // missing. A name not listed falls through to the shipped content.
        foreach (var (n, text) in replaced)
            if (n == name) return text == null ? null : new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));
        return new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Shipped(name)));
    };

    /// <summary>
    /// StreamReader decodes UTF-8 and drops a byte order mark, so the text starts at the opening
    /// brace, as the insertion at position 1 above relies on. A name with no resource throws here.
    /// </summary>
    private static string Shipped(string name)
    {
        using var stream = typeof(TextFiles).Assembly.GetManifestResourceStream(TextFiles.ResourcePrefix + name)!;
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Every_entry_has_four_non_blank_texts()
    {
        // This looks at finished rows, after English has filled the gaps, and wants one slot for
        // each language with none of them null, empty or only spaces.
        var faults = Build()
            .Where(e => e.Value.Length != 4 || e.Value.Any(string.IsNullOrWhiteSpace))
            .Select(e => e.Key);

        Assert.Empty(faults);
    }

    [Fact]
    public void Russian_texts_are_Cyrillic_and_the_others_are_not()
    {
        var table = Build();

        // One Cyrillic letter is enough, so a Russian text may also hold digits, Latin words or
        // placeholders. A text left in English has none and is listed by its key.
        Assert.Empty(table.Where(e => !e.Value[1].Any(IsCyrillic)).Select(e => e.Key));
        // The other three languages are held to the stricter rule of no Cyrillic letter at all,
        // which also finds a Cyrillic letter that looks just like a Latin one.
        Assert.Empty(table.Where(e => e.Value[0].Any(IsCyrillic) || e.Value[2].Any(IsCyrillic) || e.Value[3].Any(IsCyrillic))
            .Select(e => e.Key));
    }

    [Fact]
    public void Every_character_is_in_the_ranges_the_font_is_loaded_with()
    {
        // Faults are given as key and code, because a wrong character may look right or not show
        // at all. A long dash, for example, is reported as U+2014, since it lies outside the
        // ranges, while é (U+00E9) and ¿ (U+00BF) pass. A tab or carriage return fails, as the
        // line feed is the only control character allowed. When the font's ranges change,
        // IsDrawable has to follow.
        var faults = Build()
            .SelectMany(e => e.Value.SelectMany(text => text.Where(c => !IsDrawable(c)).Select(c => $"{e.Key}: U+{(int)c:X4}")))
            .ToList();

        Assert.Empty(faults);
    }

    /// <summary>
    /// The four texts stand in slot order, and the comparison is exact down to punctuation and line
    /// breaks. Rewording one of these rows in a language file means changing it here as well.
    /// </summary>
    [Theory]
    [InlineData("btnLanguage", "English", "Русский", "Português", "Español")]
    [InlineData("answerYes", "YES", "ДА", "SIM", "SÍ")]
    [InlineData("confirmReplay", "Do you want to restart the game?", "Хочешь начать игру заново?", "Você quer reiniciar o jogo?", "¿Quieres reiniciar el juego?")]
    [InlineData("continueFree", "CONTINUE FREE", "ПРОДОЛЖИТЬ БЕСПЛАТНО", "CONTINUAR GRÁTIS", "CONTINUAR GRATIS")]
    [InlineData("gameOverInfo", "THE TOP ROW SHOULD BE EMPTY AFTER EACH MOVE", "ВЕРХНИЙ РЯД ДОЛЖЕН ОСТАВАТЬСЯ ПУСТЫМ ПОСЛЕ КАЖДОГО ХОДА", "A LINHA DE CIMA DEVE FICAR VAZIA APÓS CADA JOGADA", "LA FILA SUPERIOR DEBE QUEDAR VACÍA TRAS CADA JUGADA")]
    [InlineData("gameOverInfo3", "KEEP A FREE PLACE AT THE TOP AFTER EACH SWIPE.", "СЛЕДИ, ЧТОБЫ СВЕРХУ ОСТАВАЛОСЬ ХОТЯ БЫ ОДНО МЕСТО.", "DEIXE UM LUGAR LIVRE NO TOPO APÓS CADA DESLIZE.", "DEJA UN HUECO LIBRE ARRIBA TRAS CADA DESLIZAMIENTO.")]
    [InlineData("splashText2", "A hat gives 1 coin for every 25 rings of its monster's color.", "Шапка даёт 1 монетку за каждые 25 колец цвета её монстра.", "O chapéu dá 1 moeda a cada 25 anéis da cor do seu monstro.", "El sombrero da 1 moneda por cada 25 anillos del color de su monstruo.")]
    [InlineData("guideHat3", "GREAT! A MONSTER IN A HAT GIVES A REWARD FOR EVERY 25 CHIPS IT EATS.", "ОТЛИЧНО! МОНСТР В ШАПКЕ БУДЕТ ДАВАТЬ НАГРАДУ ЗА КАЖДЫЕ 25 СЪЕДЕННЫХ ФИШЕК.", "ÓTIMO! UM MONSTRO DE CHAPÉU DÁ UM PRÊMIO A CADA 25 FICHAS QUE COME.", "¡GENIAL! UN MONSTRUO CON SOMBRERO DA UN PREMIO POR CADA 25 FICHAS QUE COME.")]
    [InlineData("gamePlayInfo2", "SWIPE IN 3 DIRECTIONS.", "ПЕРЕМЕЩАЙ ПАЛЕЦ ПО ЭКРАНУ В ЭТИХ НАПРАВЛЕНИЯХ.", "DESLIZE EM 3 DIREÇÕES.", "DESLIZA EN 3 DIRECCIONES.")]
    [InlineData("miniTut0", "FEED A MONSTER: MOVE IT UNDER A CHIP OF ITS COLOR.", "НАКОРМИ МОНСТРА, ПОДВИНЬ ЕГО ПОД ФИШКУ ТАКОГО ЖЕ ЦВЕТА.", "ALIMENTE O MONSTRO: LEVE-O PARA BAIXO DE UMA FICHA DA SUA COR.", "ALIMENTA AL MONSTRUO: PONLO BAJO UNA FICHA DE SU COLOR.")]
    [InlineData("guideFrozen", "THE NUMBER SHOWS HOW MANY MOVES ARE LEFT UNTIL IT THAWS.", "ЦИФРА ПОКАЗЫВАЕТ, СКОЛЬКО ХОДОВ ОСТАЛОСЬ ДО РАЗМОРАЖИВАНИЯ.", "O NÚMERO MOSTRA QUANTAS JOGADAS FALTAM PARA DESCONGELAR.", "EL NÚMERO MUESTRA CUÁNTAS JUGADAS FALTAN PARA QUE SE DESCONGELE.")]
    [InlineData("guideBubble", "CLICK THE BUBBLE UNTIL IT BURSTS.", "ЖМИ НА ПУЗЫРЬ, ПОКА ОН НЕ ЛОПНЕТ.", "CLIQUE NA BOLHA ATÉ ELA ESTOURAR.", "HAZ CLIC EN LA BURBUJA HASTA QUE EXPLOTE.")]
    [InlineData("targetsTitleHat", "COLLECT COINS:", "НАКОПИТЬ НА ШАПКУ:", "JUNTE MOEDAS:", "REÚNE MONEDAS:")]
    [InlineData("txtDay", "DAY", "ДЕНЬ", "DIA", "DÍA")]
    [InlineData("aboutText1", "Move the monsters so that the colors of the rings and the monsters match. To do this, swipe LEFT, RIGHT or DOWN when needed.\n\nTo earn more coins, put funny hats on the monsters.", "Перемещай монстров так, чтобы цвет колец и монстров совпадал. Для этого проводи пальцем ВЛЕВО, ВПРАВО, ВНИЗ, когда это необходимо.\n\nЧтобы заработать больше монет, надевай на монстров забавные шапки.", "Mova os monstros para que as cores dos anéis e dos monstros combinem. Para isso, deslize para a ESQUERDA, a DIREITA ou para BAIXO quando for preciso.\n\nPara ganhar mais moedas, coloque chapéus engraçados nos monstros.", "Mueve los monstruos para que coincidan los colores de los anillos y de los monstruos. Para ello, desliza a la IZQUIERDA, a la DERECHA o hacia ABAJO cuando haga falta.\n\nPara ganar más monedas, pon sombreros divertidos a los monstruos.")]
    public void Fixed_rows_read_exactly_as_written(string key, string english, string russian, string portuguese, string spanish)
    {
        Assert.Equal([english, russian, portuguese, spanish], Build()[key]);
    }

    [Fact]
    public void Both_swipe_hints_share_one_text()
    {
        var table = Build();

        // Whole rows are compared, so an edit to one key in any language must be made to the
        // other. The fixed row for gamePlayInfo2 above therefore pins gamePlayInfo1 too.
        Assert.Equal(table["gamePlayInfo1"], table["gamePlayInfo2"]);
    }

    /// <summary>
    /// The whole block is taken, not just А to я, because Ё (U+0401) and ё (U+0451) lie outside
    /// that run.
    /// </summary>
    private static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF';

    // ASCII, Latin-1, Latin Extended-A and Cyrillic, plus the line break of multi-paragraph texts.
    private static bool IsDrawable(char c) =>
        c == '\n' || c is >= ' ' and <= '~' || c is >= '\u00A0' and <= '\u017F' || IsCyrillic(c);
}
