/*
 * Contract through which start-up waits for acceptance, and the popup controller learns which
 * consent is open and records the answer.
 */
using System.Collections;

namespace VantorixSDK.Privacy;

public interface IPrivacyPolicyService
{
    string PrivacyPolicyLink { get; }

    string TermsOfUseLink { get; }

    bool IsGdprAccepted { get; }

    bool IsTcfGdprAccepted { get; }

    bool IsTcfGdprNeeded { get; }

    IEnumerator InitializeGDPR();

    void AcceptPrivacyPolicy();

    void OpenPrivacyPolicyLink();

    void OpenTermsOfUseLink();

    void AcceptTcfPrivacyPolicy();
}
