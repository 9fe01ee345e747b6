using System.Buffers.Text;
using Zandrel.GoogleCMP;

namespace Quadrine.StandIns;

/// <summary>Stands in for the consent platform. It requires consent until its form has been answered once.</summary>
public sealed class ConsentPlatformStandIn : IConsentPlugin
{
    const string AnswerKey = "standin-consent-string";

    /// <summary>A whole first segment, with empty lists of vendors.</summary>
    const int SegmentBytes = 33;

    public int FormsShown { get; private set; }

    public bool GetConsentRequired() => !Prefs.Has(AnswerKey);

    public bool GetRequestConsentInfoUpdateFinished() => true;

    public void ShowCMPPopup()
    {
        FormsShown++;
        ConsentForm.Show(purposes =>
        {
            var answer = Encode(purposes);
            Prefs.SetString(AnswerKey, answer);
            Stage.Send(GoogleCMPCallback.NodeName, nameof(GoogleCMPCallback.OnFormPresentationFinished), answer);
        });
    }

    static string Encode(IEnumerable<int> purposes)
    {
        var bytes = new byte[SegmentBytes];
        bytes[0] = ConsentString.Version << (8 - ConsentString.VersionBits);
        foreach (var bit in purposes.Select(purpose => ConsentString.FirstPurposeBit + purpose - 1))
            bytes[bit / 8] |= (byte)(0x80 >> (bit % 8));

        return Base64Url.EncodeToString(bytes);
    }
}
