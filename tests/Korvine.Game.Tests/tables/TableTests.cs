using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class TableTests : TableFixture
{
    [Fact]
    public void Cells_become_numbers_texts_and_lists()
    {
        Rows<PackageGroup>("7,1;4,10301;50001, +5;-2,Gem;Key", "", "8,,,,");
        Rows<RandomGroup>($"1,1,10101,{BigInteger.Pow(10, 30)},5");
        // The raw text holds a backslash and an n, which reading turns into a line break; doubled
        // quotes become single ones. TrimEnd removes the space that keeps the last quote apart
        // from the end of the literal.
        Rows<Localize>("""str_a,"Say ""hi"", cat\nand go" """.TrimEnd());

        var bundles = Table.Read<PackageGroup>(Content);
        Assert.Equal([new(1, 10301, 5), new(4, 50001, -2)], bundles.GetData(7).Rewards);
        Assert.Equal(["Gem", "Key"], bundles.GetData(7).reward_icon);
        Assert.Empty(bundles.GetData(8).reward_icon);
        Assert.Equal(4, bundles.WhereIs(bundles.GetData(8)).Line);
        Assert.Equal(BigInteger.Pow(10, 30), Table.Read<RandomGroup>(Content).GetData(1, 10101).reward_value);
        Assert.Equal("Say \"hi\", cat\nand go", Table.Read<Localize>(Content).GetData("str_a").text);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("value,idx\n1,a", 1)]
    [InlineData("idx,value\na,1\nb", 3)]
    [InlineData("idx,value\na,1,2", 2)]
    [InlineData("idx,value\r\na,1\r\n\r\nb,1.5\r\n", 4)]
    [InlineData("idx,value\na,", 2)]
    [InlineData("idx,value\na,3000000000", 2)]
    [InlineData("idx,value\na,1\n\"b,2\nc\",3", 3)]
    public void A_malformed_file_is_reported_by_line(string text, int line)
    {
        // The faults range from an empty file and swapped columns to rows that are too short or
        // too long, and cells that are empty, not whole or too large for an int. A quote left open
        // is reported on the line where it starts.
        Write("tables/Define.csv", text);
        var fault = Assert.Throws<ContentException>(() => Table.Read<Define>(Content));
        Assert.Equal(new SourceLine("tables/Define.csv", line), fault.Where);
    }

    [Fact]
    public void The_first_row_of_a_repeated_key_wins()
    {
        Rows<TimeWarp>("5,60", "5,60", "5,90");
        var table = Table.Read<TimeWarp>(Content);

        Assert.Equal(60, table.GetData(5).time);
        Assert.Equal(3, table.DataList.Count);
        Assert.Equal([3, 4], table.RepeatedKeys.Select(repeat => repeat.Where.Line));
    }

    [Fact]
    public void A_missing_key_logs_and_gives_a_row_that_is_safe_to_read()
    {
        Assert.Equal(BigInteger.Zero, Table.Read<RandomGroup>(Content).GetData(3, 1).reward_value);
        Assert.Empty(Table.Read<ShopPackage>(Content).GetData(7).reward_group);
        Assert.Equal("", Table.Read<Localize>(Content).GetData(null).text);
        // Only two of the three lookups are logged; a null text key gives an empty text silently.
        Assert.Equal(["::: returns default [3, 1]", "::: returns default 7"], Logged);
    }

    [Fact]
    public void Lookups_allocate_nothing()
    {
        Rows<StageInfo>("1,0,-1,31,0,1,1");
        Rows<Define>("a,1");
        Rows<Localize>("str_a,A");
        Start();
        // Static, so it cannot capture anything and allocate by itself. The first call below takes
        // the one-time costs, such as compiling, out of the measurement.
        static int Look() => Tables.Get<StageInfo>().GetData(1, 0).object_idx + Tables.Get<StageInfo>().GetLayerByObjIdx(2, 31)
            + Define.Value("a") + Loc.Text("str_a").Length;
        Look();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Look();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Remote_integers_override_the_tuning_of_one_game_only()
    {
        Rows<Define>("changed,10", "kept,3", "price,7");
        Rows<ContentsOpen>("shop,9,4", "ability,1,6");
        Start().RemoteValues = new Dictionary<string, string>
        {
            ["added"] = " +15 ",
            ["changed"] = "20",
            ["kept"] = "soon",
            ["price"] = "-5",
            ["refund"] = "-1",
            ["shop"] = "2",
            ["ability"] = "true",
        };
        // GetValue sees the remote number at once, while Define.Value keeps the loaded one until
        // SyncRemote.
        Assert.Equal((20, 10), (Tables.Get<Define>().GetValue("changed"), Define.Value("changed")));
        // "soon" is not a number and -5 is negative, so both keep the table's value.
        Assert.Equal((3, 7), (Tables.Get<Define>().GetValue("kept"), Tables.Get<Define>().GetValue("price")));

        Tables.Get<Define>().SyncRemote();
        Tables.Instance.Load();
        Assert.Equal(20, Define.Value("changed"));
        // Syncing a second time must not add "added" and "shop" twice. The negative "refund" is
        // never added, and "true" leaves the stage of "ability" at 6.
        Tables.Get<Define>().SyncRemote();
        Assert.Equal(
            [new("changed", 20), new("kept", 3), new("price", 7), new("added", 15), new("shop", 2)], Tables.Get<Define>().DataList);
        Assert.Equal([new("shop", 9, 2), new("ability", 1, 6)], Tables.Get<ContentsOpen>().DataList);

        Start();
        // A new game on the same files is back at the values written in them.
        Assert.Equal((10, 4), (Define.Value("changed"), ContentsOpen.Stage("shop")));
    }

    [Fact]
    public void Texts_follow_the_language_of_the_moment()
    {
        Rows<Localize>("str_gem,Gem", "str_gain,x{0}", "str_open,Hello {npc_name}");
        Write("text/fr.csv", "key,text\nstr_gem,Gemme\nstr_gain,");
        Write(Localize.LanguageFile, "idx,code,name\n0,en,English\n4,fr,Français");
        Rows<Currency>("10301,str_gem,Icon");
        Config.Language language = Config.Language.none;
        // The function is asked at each lookup, so assigning the variable later changes the
        // language without a reload.
        Start().Language = () => language;

        // Without a chosen language the English text is used, and a text asked for without
        // arguments keeps its braces.
        Assert.Equal(("x1.5", "Hello {npc_name}"), (Loc.Text("str_gain", 1.5f), Loc.Text("str_open")));
        Assert.Equal(("Gem", "", ""), (Loc.ItemName(1, 10301), Loc.ItemName(6, 10301), Loc.ItemName(2, 10301)));
        language = Config.Language.fr;
        // A translation that is present but empty stays empty and does not fall back to English.
        Assert.Equal(("Gemme", ""), (Loc.Text("str_gem"), Loc.Text("str_gain", 2)));
    }
}
