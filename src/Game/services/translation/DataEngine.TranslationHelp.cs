/*
 * Decides whether to ask the player for help with translations, and opens the popup when the list
 * of keys arrives.
 */
namespace Halvereth.Game;

// The one request for help with the game's translations.
public sealed partial class DataEngine
{
    public bool isTranslationReady()
    {
        var noticeFinished = d.playerInfo.FlagOr("notice.n31Finished");
        var translationHelped = d.playerInfo.FlagOr("translationHelped");
        var lngNeedTranslation = CtlTranslationUI.LanguageNames.ContainsKey(preferLng);
        xDebug.LogError(
            $"noticeFinished {noticeFinished} translationHelped {translationHelped} lngNeedTranslation {lngNeedTranslation}"
        );
        return noticeFinished && !translationHelped && lngNeedTranslation;
    }

    public void getTranslationListSucceeded(BSONObject reply)
    {
        // Holds an exception back until the two flags below are set, so that a bad reply still
        // ends the waiting before the error is reported.
        Exception? failure = null;
        try
        {
            var r = reply.ToXSONObject();
            if (r.TextOr("request") != "success")
                xDebug.LogError("getTranslationList 返回失败");
            else if (r.GetField("keyList") is { Count: > 0 } keyList)
            {
                // The queue has to be filled before the popup opens, since showing it reads the
                // first key. An absent or empty keyList never gets here, so no popup opens for it.
                u.ctlTranslationUI.translationList = new(keyList.Items.Select(key => key.str ?? ""));
                u.setPopupUI(u.translationUI, "");
            }
        }
        catch (Exception error)
        {
            failure = error;
        }
        u.waiting = false;
        nonBlockingFinished = true;
        if (failure != null)
            ExceptionHandler(failure);
    }
}
