using Quarvo.Services;

namespace Quarvo.Lobby;

/// <summary>The texts of the table screens' notices.</summary>
public static class TableTexts
{
    /// <summary>The sentence for <paramref name="notice"/> in the profile's language; empty for none.</summary>
    public static string Of(TableNotice notice) => notice switch
    {
        TableNotice.WrongCode => GameMultiLang.GetTraduction("TABLE_WRONG_CODE"),
        TableNotice.CodeMissing => GameMultiLang.GetTraduction("TABLE_CODE_MISSING"),
        TableNotice.VersionsDiffer => GameMultiLang.GetTraduction("TABLE_VERSIONS_DIFFER"),
        TableNotice.TableFull => GameMultiLang.GetTraduction("TABLE_FULL"),
        TableNotice.SeatTaken => GameMultiLang.GetTraduction("TABLE_SEAT_TAKEN"),
        TableNotice.MatchOver => GameMultiLang.GetTraduction("TABLE_MATCH_OVER"),
        TableNotice.HostLeft => GameMultiLang.GetTraduction("TABLE_HOST_LEFT"),
        TableNotice.ConnectionLost => GameMultiLang.GetTraduction("TABLE_CONNECTION_LOST"),
        TableNotice.HostMisbehaved => GameMultiLang.GetTraduction("TABLE_HOST_MISBEHAVED"),
        TableNotice.BadAddress => GameMultiLang.GetTraduction("TABLE_BAD_ADDRESS"),
        TableNotice.CannotListen => GameMultiLang.GetTraduction("TABLE_CANNOT_LISTEN"),
        TableNotice.NoAnswer => GameMultiLang.GetTraduction("TABLE_NO_ANSWER"),
        TableNotice.SavedOnHost => GameMultiLang.GetTraduction("TABLE_SAVED_ON_HOST"),
        _ => "",
    };
}
