namespace Quillvane.PelloranGame.Input;

public sealed partial class Inputs
{
    // Movement reads the right stick and looking the left: the on-screen controls of the scene write those two.
    const string Json = """
        {
            "name": "Inputs",
            "version": 1,
            "maps": [
                {
                    "name": "Player",
                    "id": "6f1d2c4e-8a37-4b52-9e0d-1c5a7b3f2e10",
                    "actions": [
                        {
                            "name": "Move",
                            "type": "PassThrough",
                            "id": "b2e4f6a8-1c3d-4e5f-8a9b-0c1d2e3f4a51",
                            "expectedControlType": "Vector2",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        },
                        {
                            "name": "Rotate",
                            "type": "PassThrough",
                            "id": "c3f5a7b9-2d4e-4f60-9b0c-1d2e3f4a5b62",
                            "expectedControlType": "Vector2",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        }
                    ],
                    "bindings": [
                        {
                            "name": "",
                            "id": "d4a6b8c0-3e5f-4a71-8c1d-2e3f4a5b6c73",
                            "path": "<Gamepad>/rightStick",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "WASD",
                            "id": "e5b7c9d1-4f6a-4b82-9d2e-3f4a5b6c7d84",
                            "path": "2DVector",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "up",
                            "id": "f6c8d0e2-5a7b-4c93-8e3f-4a5b6c7d8e95",
                            "path": "<Keyboard>/w",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "down",
                            "id": "07d9e1f3-6b8c-4da4-9f4a-5b6c7d8e9fa6",
                            "path": "<Keyboard>/s",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "left",
                            "id": "18eaf2a4-7c9d-4eb5-8a5b-6c7d8e9fa0b7",
                            "path": "<Keyboard>/a",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "right",
                            "id": "29fba3b5-8dae-4fc6-9b6c-7d8e9fa0b1c8",
                            "path": "<Keyboard>/d",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "",
                            "id": "3a0cb4c6-9ebf-4ad7-8c7d-8e9fa0b1c2d9",
                            "path": "<Gamepad>/leftStick",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Rotate",
                            "isComposite": false,
                            "isPartOfComposite": false
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;
}
