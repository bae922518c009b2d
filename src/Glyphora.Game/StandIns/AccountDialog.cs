/*
 * Builds a name and password form and hands both texts to whichever of the form's two requests the
 * player picks. The buttons and the password field's finished edit run Submit, a coroutine that
 * locks the controls, waits for the request's task, and then closes the dialog or shows the text
 * that Explain picks for the error. The close button answers with the form's Cancel instead. It
 * stands outside the controls node, so locking that node does not cover it.
 */
namespace Vantrel.StandIns;

/// <summary>Signs in to an account on the game's own backend, or opens one, in place of a provider's login.</summary>
public sealed class AccountDialog : StandInDialog
{
    private readonly Node controls;
    private readonly Field nameField;
    private readonly Field passwordField;
    private readonly Label problem;
    private readonly Spinner spinner;

    public AccountDialog(AccountForm form)
    {
        var notice = string.Format(TextLocalisation.Text(TextNames.AccountDialogNotice), form.Provider);
        Node.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.AccountDialogTitle, 1060, 1360)
                .Add(
                    Kit.CloseButton().As(out var closeButton),
                    Kit.Row(920, 270).At(0, 420).Add(Kit.Body(notice, 46).Stretched(36, 16, 36, 16)),
                    Kit.Note(size: 42).Colored(Palette.Red.Darker(0.15f)).Sized(900, 150).At(0, -160).As(out problem),
                    new Spinner(100, Palette.Blue).At(0, -160).Hidden().As(out spinner),
                    new Node()
                        .Stretched()
                        .As(out controls)
                        .Add(
                            new Field(TextNames.AccountDialogName, 920) { MaxLength = IAccounts.MaxNameLength }
                                .At(0, 170)
                                .As(out nameField),
                            new Field(TextNames.AccountDialogPassword, 920) { IsSecret = true }
                                .At(0, 10)
                                .As(out passwordField),
                            new TextButton(TextNames.AccountDialogSignIn, width: 700)
                                .At(0, -340)
                                .As(out var signInButton),
                            new TextButton(TextNames.AccountDialogCreate, Palette.Blue, 700, 130)
                                .At(0, -530)
                                .As(out var createButton)
                        )
                )
        );

        closeButton.Clicked += () => Close(form.Cancel);
        signInButton.Clicked += () => Run(Submit(form.LogIn));
        createButton.Clicked += () => Run(Submit(form.CreateAccount));
        nameField.Next = passwordField;
        passwordField.Next = nameField;
        // Finishing the name only moves on to the password; finishing the password signs in, so
        // opening a new account takes a press of its own button.
        OnEnter(nameField, passwordField.BeginEdit);
        OnEnter(passwordField, () => Run(Submit(form.LogIn)));
    }

    protected override void OnStart() => nameField.BeginEdit();

    private static void OnEnter(Field field, Action action) =>
        field.EditEnded += _ =>
        {
            // An edit can end with another status than Done, and that must neither move on nor
            // send the form.
            if (field.Status == EditStatus.Done)
                action();
        };

    /// <summary>
    /// The minimum password length goes to whichever text is chosen, since string.Format ignores an
    /// argument that the text has no placeholder for. An error without a case of its own reads as
    /// unreachable.
    /// </summary>
    private static string Explain(CloudError error) =>
        string.Format(
            TextLocalisation.Text(
                error switch
                {
                    CloudError.Invalid => TextNames.AccountDialogInvalid,
                    CloudError.WrongCredentials => TextNames.AccountDialogWrong,
                    CloudError.NameTaken => TextNames.AccountDialogNameTaken,
                    _ => TextNames.AccountDialogUnreachable,
                }
            ),
            IAccounts.MinPasswordLength
        );

    private IEnumerator Submit(Func<string, string, Task<CloudError?>> request)
    {
        (controls.Interactable, spinner.Active, problem.Text) = (false, true, "");
        var answer = request(nameField.Text, passwordField.Text);
        yield return WaitForTask(answer);
        (controls.Interactable, spinner.Active) = (true, false);

        // Null means success, and Close then gets no answer to invoke, as the request has already
        // done the work. On an error the dialog stays open with the controls released, ready for
        // another try.
        if (answer.GetAwaiter().GetResult() is { } error)
            problem.Text = Explain(error);
        else
            Close();
    }
}
