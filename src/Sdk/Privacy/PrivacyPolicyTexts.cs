/*
 * Holds the popup's wording as plain fields that start with built-in English texts.
 * PrivacyPolicyController reads them once when it sets up, so changes made while the popup is open
 * do not show. The two FillTexts overloads replace the whole set, and the one taking an object
 * passes its fields to the other, so both report blank texts in the same way.
 */
namespace VantorixSDK.Privacy;

/// <summary>The consent popup's texts; a new object holds the built-in English ones.</summary>
public sealed class PrivacyPolicyTexts
{
    public const string DocumentsParagraph =
        "Please read our Terms of Use, which sets out the terms of use of this game, and our Privacy Policy, which explains what information of yours we process, how we process your information, the privacy rights available to you, and instructions on exercising such privacy rights.";

    /// <summary>
    /// Starts with a blank line because it is appended to an opening paragraph; the two TCF
    /// descriptions share it.
    /// </summary>
    public const string TcfParagraphs =
        "\n\nTap the \u201cContinue\u201d button to select your privacy choices before you start the game. You can change your selection later in the Privacy Settings section in the game settings menu.\n\nBy tapping the \u201cContinue\u201d button and setting up your privacy choices, you confirm that you acknowledge and accept our Terms of Use and Privacy Policy.";

    public const string BuiltInHeader = "Thanks for choosing this game";

    public const string BuiltInDefaultDescription = DocumentsParagraph
        + "\n\nBy tapping the \u201cContinue\u201d button, you confirm that you acknowledge and accept our Terms of Use and Privacy Policy.";

    public const string BuiltInTcfDescription = DocumentsParagraph + TcfParagraphs;

    /// <summary>
    /// For players who accepted the plain policy before and now need TCF consent; it differs from
    /// the TCF description in its first paragraph.
    /// </summary>
    public const string BuiltInDefaultToTcfDescription =
        "To be consistent with data protection laws in the EU, we are asking you to take a moment to review our Terms of Use, which sets out the terms of use of this game, and our Privacy Policy, which explains what information of yours we process, how we process your information, the privacy rights available to you, and instructions on exercising such privacy rights."
        + TcfParagraphs;

    public string Header = BuiltInHeader;
    public string DefaultDescription = BuiltInDefaultDescription;
    public string TcfDescription = BuiltInTcfDescription;
    public string DefaultToTcfDescription = BuiltInDefaultToTcfDescription;
    public string PrivacyPolicyLinkText = "Privacy Policy";
    public string TermsOfUseLinkText = "Terms of Use";
    public string AcceptButton = "Continue";

    /// <summary>Sets every text; blank ones are logged but set anyway. A blank last description takes the TCF one.</summary>
    public void FillTexts(string header, string defaultDescription, string tcfDescription, string privacyPolicyLinkText,
        string termsOfUseLinkText, string acceptButton, string defaultToTcfDescription = "")
    {
        // The checks come before the assignments, where null becomes an empty string and could no
        // longer be told from one. The last description is optional, so it is not checked.
        Check(header, "header");
        Check(defaultDescription, "defaultDescription");
        Check(tcfDescription, "tcfDescription");
        Check(privacyPolicyLinkText, "privacyPolicyLinkText");
        Check(termsOfUseLinkText, "termsOfUseLinkText");
        Check(acceptButton, "acceptButton");
        // Null is stored as an empty string, so the labels are handed a real string.
        Header = header ?? "";
        DefaultDescription = defaultDescription ?? "";
        TcfDescription = tcfDescription ?? "";
        PrivacyPolicyLinkText = privacyPolicyLinkText ?? "";
        TermsOfUseLinkText = termsOfUseLinkText ?? "";
        AcceptButton = acceptButton ?? "";
        // Uses the TcfDescription assigned above: with tcfDescription "A" and the last argument
        // left out, both descriptions become "A".
        DefaultToTcfDescription = string.IsNullOrEmpty(defaultToTcfDescription) ? TcfDescription : defaultToTcfDescription;
    }

    /// <summary>
    /// Copies the strings, so later changes to the other object do not reach this one. Null leaves
    /// the current texts as they are.
    /// </summary>
    public void FillTexts(PrivacyPolicyTexts? other)
    {
        if (other is null) return;
        FillTexts(other.Header, other.DefaultDescription, other.TcfDescription, other.PrivacyPolicyLinkText,
            other.TermsOfUseLinkText, other.AcceptButton, other.DefaultToTcfDescription);
    }

    /// <summary>
    /// Logs and returns without throwing, so one blank text does not stop the rest from being set.
    /// </summary>
    private static void Check(string? text, string argument)
    {
        if (string.IsNullOrWhiteSpace(text)) Vantorix.Logger.LogError("Invalid text! Argument: " + argument);
    }
}
